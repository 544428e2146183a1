/*
 * Pins the order in which nodes, scenes and services come to life and go. Probe components write
 * each hook they receive to the list _heard, which they share with the test, and Heard joins and
 * empties it. An assertion therefore sees what has happened since the previous call to Heard.
 * Scene changes and destruction are requested first and take effect in a later step of the game.
 */
namespace Mirvale.Tests.Engine;

public class LifeCycleTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_whole_scene_is_created_before_any_of_it_is_enabled_or_started()
    {
        // The hidden node is in the scene but must hear no hook, not even create. Each hook goes
        // round the whole scene before the next begins, with parents ahead of their children.
        using var game =
            TestGame.Showing(() => [Probed("a").Holding(Probed("b"), Probed("off").Hidden()), Probed("c")]);
        Assert.Equal("create a, create b, create c, enable a, enable b, enable c, start a, start b, start c", Heard());

        game.Step();
        Assert.Equal("update a, update b, update c, late a, late b, late c", Heard());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        using var game = TestGame.Empty();
        var parent = Probed("a").Holding(Probed("b").As(out var child)).Spawn();
        game.Step();
        // Throws away the hooks of creation and the first frame, so that the check below sees the
        // last frame alone.
        Heard();

        parent.Destroy();
        Assert.True(child.IsAlive());
        game.Step();

        // The frame in which the node was destroyed still runs its late updates; then both nodes
        // are disabled before either is destroyed.
        Assert.EndsWith("late b, disable a, disable b, destroy a, destroy b", Heard());
        Assert.Null(child.OrNull());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void The_first_lasting_service_outlives_scenes_and_is_absent_once_destroyed()
    {
        using var game = TestGame.Showing(() => [new Node("service").With(new Service())]);
        var first = Service.Required;

        // Loading the scene again builds a second service, which has to give way: a single one is
        // found, and it is the first.
        Scenes.Load("Test");
        game.Step();
        Assert.Same(first, Assert.Single(Scenes.FindAll<Service>()));

        first.Node.Destroy();
        game.Step();
        Assert.Null(Service.instance);
    }

    [Fact]
    public void Scenes_load_on_top_and_in_the_background_with_activation_held_and_a_change_shows_until_done()
    {
        using var game =
            new TestGame(new([new("Home", () => []), new("Popup", () => []), new("Level", () => [Probed("a")])]));
        // A scene laid on top is no change of scene, so the flag stays false, unlike with the
        // background load below.
        Scenes.LoadOnTop("Popup");
        game.Step();
        Assert.False(game.App.IsChangingScene);

        var load = Scenes.LoadInBackground("Level");
        // Two seconds are enough to finish loading, but activation is held: progress stops at
        // Ready, the old scenes stay and the probe in Level has not been created.
        game.RunFor(2);
        Assert.Equal(["Home", "Popup"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(SceneLoad.Ready, load.Progress);
        Assert.Empty(_heard);
        Assert.True(game.App.IsChangingScene);

        load.AllowActivation = true;
        game.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Level", Assert.Single(Scenes.Loaded).Name);
        Assert.Equal(("Level", false), (game.App.SceneName, game.App.IsChangingScene));

        // The flag rises as soon as the load is asked for, while the scene itself changes in the
        // next step.
        Scenes.Load("Home");
        Assert.True(game.App.IsChangingScene);
        game.Step();
        Assert.Equal(("Home", false), (game.App.SceneName, game.App.IsChangingScene));
    }

    [Fact]
    public void Something_outside_takes_the_focus_and_the_clock_from_the_game_and_gives_them_back()
    {
        using var game = TestGame.Showing(() => [Probed("a")]);
        Outside.Open(new("Sheet", () => []), onReturn: () => _heard.Add("return"));
        game.Step();
        Assert.EndsWith("focus False a", Heard());

        game.RunFor(5);
        Outside.Close();
        game.Step();
        // Five seconds under the sheet bring no update, or it would be heard here. Focus comes
        // back before the return callback runs, and the steps of this test amount to one game
        // frame.
        Assert.Equal("focus True a, return", Heard());
        Assert.Equal(1, Time.Frame);
    }

    private Node Probed(string name) => new Node(name).With(new Probe(_heard));

    private string Heard()
    {
        var heard = string.Join(", ", _heard);
        _heard.Clear();
        return heard;
    }

    private sealed class Service : Lasting<Service>;

    /// <summary>
    /// Notes each hook with the name of its node, as in "create a", in the list given by the test.
    /// </summary>
    private sealed class Probe(List<string> heard) : Component
    {
        protected override void OnCreate() => Say("create");
        protected override void OnEnable() => Say("enable");
        protected override void OnStart() => Say("start");
        protected override void OnUpdate() => Say("update");
        protected override void OnLateUpdate() => Say("late");
        protected override void OnDisable() => Say("disable");
        protected override void OnDestroy() => Say("destroy");
        protected override void OnFocusChanged(bool hasFocus) => Say($"focus {hasFocus}");

        private void Say(string hook) => heard.Add($"{hook} {Node.Name}");
    }
}
