/*
 * Checks scrolling by drag, fling, wheel and code, and the snapping of pages. ShowList builds a
 * column of 20 clickable rows in a masked window, and ShowPages builds four pages side by side.
 * Both windows are 600 units across, and the expected offsets and places follow from that size and
 * the sizes of the contents.
 */
namespace Mirvale.Tests.Engine;

public class ScrollTests : UiTest
{
    private readonly List<int> _clicked = [];

    [Fact]
    public void A_drag_takes_the_press_from_a_row_but_a_shaky_click_does_not()
    {
        var list = ShowList();

        // Moving 10 units is still a click, and it lands on row 1, which lies in the middle of the
        // window at the start.
        Game.Drag(At(0, 0), At(0, 10));
        // Resting before the release takes the speed out of the drag, so the offset stays at the
        // 300 that was dragged.
        Game.Drag(At(0, 0), At(0, 300), restSeconds: 0.5f);
        Game.RunFor(1);

        Assert.Equal([1], _clicked);
        AssertNear(new(0, 300), list.Offset);
    }

    [Fact]
    public void A_fling_coasts_while_the_game_is_paused_and_a_press_catches_it_without_clicking()
    {
        var list = ShowList();
        Time.Scale = 0;

        Game.Drag(At(0, -200), At(0, 200), seconds: 0.1f);
        Game.RunFor(0.2f);
        Game.ClickAt(At(0, 0));
        var caughtAt = list.Offset;
        Game.RunFor(1);

        // The drag itself covers 400, so anything beyond that was coasted, although the time scale
        // is 0.
        Assert.InRange(caughtAt.Y, 700, 1500);
        AssertNear(caughtAt, list.Offset);
        // The press that stops the list is spent on that and does not reach the row beneath.
        Assert.Empty(_clicked);
    }

    [Theory]
    [InlineData(true, -150, -50)]
    [InlineData(false, -0.1f, 0.1f)]
    public void Pulled_past_the_top_it_gives_if_elastic_and_returns_even_when_focus_is_lost(
        bool elastic, float least, float most)
    {
        var list = ShowList();
        list.Elastic = elastic;

        Game.PressAt(At(0, 200));
        // A pull of 300 past the top moves an elastic list by a part of that, and a rigid one not
        // at all.
        Game.MoveTo(At(0, -100));
        Assert.InRange(list.Offset.Y, least, most);
        // The pointer is not released, so losing the focus has to end the drag and let the list
        // return.
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.RunUntil(() => !list.IsMoving, 2);

        AssertNear(Vector2.Zero, list.Offset);
    }

    [Fact]
    public void The_wheel_reaches_the_end_and_the_view_follows_content_that_shrinks()
    {
        var list = ShowList();
        Assert.False(Game.CanClick("row 19"));

        for (var i = 0; i < 30; i++) Game.Wheel(At(0, 0), -1);
        Game.Click("row 19");
        Game.RunUntil(() => !list.IsMoving, 2);
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001f);
        // The window shows 600 of 4000, so the thumb is 0.15 * 600 = 90 long, and at the end its
        // centre is at -300 + 45 = -255.
        AssertNear(new(0, -255), Place(list.Thumb!));

        // Two rows of 200 are left, which fit into 600, so the list returns to the top and the
        // thumb is hidden.
        foreach (var row in list.Content.Children.Skip(2)) row.Destroy();
        Game.Step(2);
        AssertNear(new(0, 200), Place(list.Content.Children[0]));
        Assert.False(list.Thumb!.Active);
    }

    [Fact]
    public void Scrolling_to_a_row_works_in_the_frame_it_was_added_and_in_a_collapsed_pop_up()
    {
        var list = ShowList();
        list.Node.Scaled(0);
        // The tall last box leaves room to scroll. The new row's centre is 4100 from the top, so
        // centring it takes an offset of 3800, while without that box the content would end at
        // 3600.
        list.Content.Holding(Box("new").As(out var added), Box("last", 200, 900));

        // No frame has passed since the row was added, so the scroll cannot rely on a layout from
        // an earlier step.
        list.ScrollTo(added, glide: false);
        list.Node.Scaled(1);

        AssertNear(Vector2.Zero, Place(added));
    }

    /// <summary>
    /// After a rest the nearest page wins: 200 of 600 is under half and 400 is over. Without a
    /// rest, 120 units in 0.1 s is fast enough to turn one page in the direction of the drag.
    /// </summary>
    [Theory]
    [InlineData(-200, 0.5f, 1)] // a short, slow drag falls back
    [InlineData(-400, 0.5f, 2)]
    [InlineData(-120, 0, 2)] // a flick needs little distance
    [InlineData(120, 0, 0)]
    [InlineData(-450, 0, 2)] // and never skips a page
    public void Pages_snap_by_distance_or_by_flick(float distance, float rest, int page)
    {
        var snap = ShowPages();
        snap.GoTo(1, glide: false);
        var heard = new List<int>();
        // Added after GoTo, so that jump is not among the changes heard.
        snap.PageChanged.AddListener(heard.Add);

        Game.Drag(At(0, 0), At(distance, 0), seconds: 0.1f, rest);
        Game.RunFor(1);

        Assert.Equal(page == 1 ? [] : [page], heard);
        AssertNear(Vector2.Zero, Place(snap.Node.Require<ScrollView>().Content.Children[page]));
    }

    [Fact]
    public void A_list_inside_pages_keeps_only_the_drags_along_it()
    {
        var snap = ShowPages();
        var list = ShowList();
        list.Node.SetParent(Scenes.FindNode("page 0"));

        Game.Drag(At(0, 0), At(20, 200), restSeconds: 0.5f);
        Assert.Equal(0, snap.CurrentPage);
        // Mostly sideways, so the pages take this drag, and the list keeps the 200 it got from the
        // first one.
        Game.Drag(At(200, 0), At(-200, 20));
        Assert.Equal(1, snap.CurrentPage);
        AssertNear(new(0, 200), list.Offset);

        Game.RunFor(1);
        // The second page is now under the pointer. Nine notches would pass the end, so the pages
        // stop at the last one, number 3.
        Game.Wheel(At(0, 0), -9);
        Assert.Equal(3, snap.CurrentPage);
    }

    private ScrollView ShowList()
    {
        // Hung from the top, so the content grows downwards as its height is fitted to the rows:
        // 20 * 200 = 4000.
        var content = Box("content", 600).Pivoted(Anchor.Top).At(Anchor.Top).With(new ColumnLayout { FitHeight = true })
            .Holding(Enumerable.Range(0, 20).Select(i => Box($"row {i}", 600).With(new Button(() => _clicked.Add(i)))));
        var list = new ScrollView { Content = content, Thumb = new RectNode("thumb").Filling() };
        Show(Box("list", 600, 600).With(new Mask(), list).Holding(content, list.Thumb));
        return list;
    }

    private ScrollSnap ShowPages()
    {
        var content = Box("pages", 0, 600).With(new RowLayout { FitWidth = true })
            .Holding(Enumerable.Range(0, 4).Select(i => Box($"page {i}", 600, 600)));
        var view = new ScrollView { Content = content, Axes = ScrollAxes.Horizontal };
        return Show(Box("book", 600, 600).With(view, new ScrollSnap()).Holding(content)).Require<ScrollSnap>();
    }
}
