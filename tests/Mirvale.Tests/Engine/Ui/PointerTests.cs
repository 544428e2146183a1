/*
 * Checks which object receives a click or press, both among interface nodes and among colliders in
 * the world. Most tests show named buttons that write their names to a shared list, act through
 * the game driver, and compare the list with the expected order. Recorder makes such a button, and
 * Clickable puts one on a box.
 */
namespace Mirvale.Tests.Engine;

public class PointerTests : UiTest
{
    private readonly List<string> _clicks = [];

    [Fact]
    public void The_topmost_catcher_gets_the_click_and_hands_it_up_the_tree()
    {
        // Shown first, yet its own sorting lifts it over nodes shown later, so it wins at (0, 75),
        // where it overlaps "front".
        Show(Clickable("lifted").At(0, 150).With(new SortingGroup { Sorting = new(1), StandsAlone = true }));
        // The icon catches the pointer but has no button, so its click goes up to "back". The
        // blocker on the panel swallows its click instead.
        Show(Clickable("back", 900).Holding(
            Box("icon").At(-300, 0).With(new Image { CatchesPointer = true }),
            Box("panel").At(300, 0).With(new Blocker())));
        Show(Clickable("front"));
        Show(Box("decoration").With(new Image()));

        // The last point is outside the box of 900, which ends at 450, and adds no click.
        foreach (var (x, y) in new[] { (0, 0), (0, 75), (-300, 0), (300, 0), (0, 800) }) Game.ClickAt(At(x, y));

        Assert.Equal(["front", "lifted", "back"], _clicks);
    }

    [Theory]
    [InlineData(-50, 0, true)]
    [InlineData(50, 0, false)] // refused by the filter
    [InlineData(-150, 0, false)] // outside the outer mask
    [InlineData(-95, 95, false)] // beyond its rounded corner
    public void Masks_filters_and_zero_scale_let_the_pointer_through(float x, float y, bool isCaught)
    {
        // The outer mask is 200 wide, so it ends at 100 from the centre. Its corner is rounded
        // about (-40, 40), and (-95, 95) is about 78 from there, more than the radius of 60.
        Show(Box("outer").With(new Mask { CornerRadius = 60 }).Holding(
            Box("inner", 400, 400).With(new Mask()).Holding(Clickable("button", 900).With(new LeftHalf()))));
        // Lies on top of the others, but with a scale of zero it has no area to catch with.
        Show(Clickable("collapsed").Scaled(0));

        Game.ClickAt(At(x, y));

        Assert.Equal(isCaught ? ["button"] : [], _clicks);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("it shrinks", true)]
    [InlineData("pointer leaves", false)]
    [InlineData("focus lost", false)]
    [InlineData("hidden", false)]
    [InlineData("destroyed", false)]
    [InlineData("disabled", false)]
    [InlineData("covered", false)]
    public void A_press_always_ends_and_clicks_only_when_undisturbed(string meanwhile, bool clicks)
    {
        var node = Show(Clickable("button"));
        var button = node.Require<Button>();
        var states = new List<bool>();
        button.PressedChanged.AddListener(states.Add);

        // Just inside the edge at 100. At a scale of 0.9 the edge moves to 90, so the pointer is
        // then outside without having moved, and the click must still count.
        Game.PressAt(At(95, 0));
        switch (meanwhile)
        {
            case "it shrinks": node.Scaled(0.9f); break;
            // Focus is back before the release, so the click is lost because of the interruption
            // itself.
            case "focus lost": Game.SetFocus(false); Game.SetFocus(true); break;
            case "hidden": node.Active = false; break;
            case "destroyed": node.Destroy(); break;
            case "disabled": button.Interactable = false; break;
            case "covered": Show(Box("cover").With(new Blocker())); break;
        }
        Game.Step();
        Game.ReleaseAt(At(meanwhile == "pointer leaves" ? 300 : 95, 0));

        // One press and one release are heard in each case, even when the node is destroyed in
        // between, so a listener is not left in the pressed state.
        Assert.Equal([true, false], states);
        Assert.Equal(clicks ? 1 : 0, _clicks.Count);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_click_works()
    {
        // Announces the one exception that the handler is about to throw.
        Game.ExpectedExceptions = 1;
        Show(Box("broken").At(0, 400).With(new Button(() => throw new InvalidOperationException())));
        Show(Clickable("sound"));

        Game.Click("broken");
        Game.Click("sound");

        Assert.Equal(["sound"], _clicks);
    }

    [Fact]
    public void A_press_that_removes_the_interface_still_counts_as_over_it_in_that_frame()
    {
        var popup = Show(Clickable("popup"));
        // Hides the popup while its press is still being handled, so nothing is under the pointer
        // when the flag is read.
        popup.Require<Button>().PressedChanged.AddListener(_ => popup.Active = false);

        Game.PressAt(At(0, 0));
        Assert.True(Pointer.IsOverInterface);
        Game.Step();
        Assert.False(Pointer.IsOverInterface);
    }

    [Fact]
    public void Colliders_are_picked_by_sorting_and_lie_behind_the_interface()
    {
        // The scale makes the circle's radius 2. Its sorting puts it before the box, although the
        // box is spawned later.
        var disc = new Node("disc").Scaled(2).With(
            new CircleCollider(1), new SpriteRenderer { Sorting = new(0, 1) }, Recorder("disc")).Spawn();
        new Node("box").With(new BoxCollider(4, 4), Recorder("box")).Spawn();
        Game.Click(disc);
        // About 2.55 from the centre, so outside the circle, but inside the box, which reaches 2
        // each way.
        Game.ClickAt(new Vector2(1.8f, 1.8f));
        Assert.Null(Picking.At(new Vector2(2.1f, 0)));

        Show(Clickable("button"));
        Game.ClickAt(Vector2.Zero);
        Assert.Equal(["disc", "box", "button"], _clicks);
        // Picking looks at colliders alone and still finds the disc under the button that takes
        // the click.
        Assert.Same(disc, Picking.At(Vector2.Zero)?.Node);

        disc.Require<Collider>().Enabled = false;
        Assert.Equal("box", Picking.At(Vector2.Zero)?.Node.Name);
    }

    [Theory]
    [InlineData(450, 1050)]
    [InlineData(1600, 900)]
    public void An_anchored_button_stays_in_its_corner_in_any_window(int width, int height)
    {
        Show(Clickable("corner", 100).Pivoted(Anchor.TopRight).At(Anchor.TopRight));
        Game.Resize(width, height);

        // Five pixels in from the corner on both axes, which a button pinned there covers in a
        // tall window as in a wide one.
        Game.ClickAt(Screen.ToWorld(Screen.Size - new Vector2(5)));

        Assert.Equal(["corner"], _clicks);
    }

    [Fact]
    public void The_driver_names_what_is_in_the_way()
    {
        Show(Clickable("play"));
        Show(new RectNode("curtain").Filling().With(new Blocker()));

        // The driver refuses to click a node that something covers and gives the path of the
        // obstacle, so a failing test explains itself.
        Assert.Contains("lands on Canvas/curtain", Assert.Throws<TimeoutException>(() => Game.Click("play")).Message);
    }

    private Button Recorder(string name) => new(() => _clicks.Add(name));

    private RectNode Clickable(string name, float size = 200) => Box(name, size, size).With(Recorder(name));

    private sealed class LeftHalf : Component, IPointerFilter
    {
        /// <summary>
        /// The point is in the node's own space, with zero at the middle of the button.
        /// </summary>
        public bool Catches(Vector2 localPoint) => localPoint.X < 0;
    }
}
