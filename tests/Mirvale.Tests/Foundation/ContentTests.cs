/*
 * Covers Content, which clones live objects from named templates, and the ILiveContent queries
 * that list the living clones. The game shows one registry with three templates: Plain carries no
 * live content, while Red and Blue carry a Piece. Piece writes its life-cycle calls into Story, so
 * the tests can read their order as text.
 */
namespace Mirvale.Tests.Foundation;

public sealed class ContentTests : IDisposable
{
    private readonly TestGame _game = TestGame.Showing(() =>
    [
        new Node("Content").With(new Content(
            new Template("Plain", () => new Node("")),
            new Template("Red", () => new Node("").With(new Piece())),
            new Template("Blue", () => new Node("").With(new Piece())))),
    ]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clone_is_created_then_set_up_then_listed_while_its_prefab_sleeps()
    {
        var prefab = Content.GetPrefab<Piece>("Blue")!;
        var blue = Content.Emit(prefab)!;
        // Emitting a clone goes back to its prefab, so twin is a second Blue and not a copy of
        // blue's state.
        var twin = Content.Emit(blue)!;
        var red = Content.Emit<Piece>()!;

        // Twin counts 1 during its own setup: blue is listed by then, but twin is not yet. The
        // prefab's empty story shows that neither hook ran on it.
        Assert.Equal(("", "created, set up beside 1"), (prefab.Story, twin.Story));
        Assert.Equal(("Blue", "Red"), (twin.Node.Name, red.Node.Name));
        Assert.Equal([blue, twin], ILiveContent.GetAll(original: prefab));
        Assert.True(blue.EqualContent(twin) && blue.EqualContent(prefab) && prefab.EqualContent(blue));
        Assert.False(blue.EqualContent(red) || prefab.EqualContent(Content.GetPrefab<Piece>("Red")));
    }

    [Fact]
    public void Killed_and_destroyed_objects_leave_the_queries()
    {
        var (killed, destroyed) = (Content.Emit<Piece>("Red")!, Content.Emit<Piece>("Red")!);
        killed.Kill();
        // Kill takes the object out of the queries at once, whereas the destroyed node below is
        // checked after a step.
        Assert.Equal([destroyed], ILiveContent.GetAll<Piece>());

        destroyed.Node.Destroy();
        _game.Step();
        Assert.False(ILiveContent.Contains<Piece>());

        ILiveContent.KillEverything();
        Assert.EndsWith("killed", killed.Story);
        // KillEverything reaches listed objects, so one that was destroyed earlier gets no OnKill.
        Assert.DoesNotContain("killed", destroyed.Story);
    }

    [Fact]
    public void Wrong_requests_are_errors_and_leave_nothing_behind()
    {
        static string Error(Func<object?> emit) => Assert.Throws<ArgumentException>(emit).Message;
        // It shares a template's name but did not come from the registry, so the reference is
        // refused.
        var stranger = new Node("Red").Add(new Piece());

        Assert.StartsWith("This is a wrong name.", Error(() => Content.Emit("Green")));
        Assert.StartsWith("This is a wrong reference.", Error(() => Content.Emit(stranger)));
        Assert.StartsWith("The ref type must be", Error(() => Content.Emit(typeof(Camera))));
        Assert.Contains("carries no", Error(() => Content.Emit("Plain")));
        Assert.Null(Content.GetItem("Green"));
        // The single root is the registry's own node, so the refused requests left no clone in the
        // scene.
        Assert.Single(Scenes.Active.Roots);
    }

    [Fact]
    public void A_destroyed_registry_counts_as_absent()
    {
        Content.main.Node.Destroy();
        _game.Step();

        Assert.Null(Content.Emit("Red"));
        Assert.Empty(Content.GetPrefabList<Piece>());
    }

    [Fact]
    public void Ending_a_level_drops_the_listeners_of_both_kinds_of_event()
    {
        Project.onLevelStart.AddListener(() => Assert.Fail("A listener outlived its level."));
        Project.onPlayingModeChanged.AddListener(_ => Assert.Fail("A listener outlived its level."));

        // Both events are static and would carry listeners over; one passes an argument and the
        // other none, so both kinds are raised.
        Project.ClearDelegates();
        Project.onLevelStart.Invoke();
        Project.onPlayingModeChanged.Invoke(PlayingMode.Wait);
    }

    private sealed class Piece : ILiveContent
    {
        public string Story { get; private set; } = "";

        public override void Initialize() => Story += $", set up beside {Count<Piece>()}";

        public override void OnKill() => Story += ", killed";

        protected override void OnCreate() => Story += "created";
    }
}
