/*
 * Checks row, column and grid layouts by the places and sizes they give their children. Show adds
 * a tree and steps one frame, after which the layout must have settled. Places are centres
 * measured from the middle of the canvas, with Y pointing up.
 */
namespace Mirvale.Tests.Engine;

public class LayoutTests : UiTest
{
    [Fact]
    public void A_row_aligns_its_children_and_closes_up_when_they_change()
    {
        Show(Box("row", 1000, 300)
            .With(new RowLayout { Padding = new(50, 20, 0, 0), Spacing = 10, Alignment = Anchor.TopLeft })
            .Holding(
                Box("badge").At(7, 7).With(new LayoutItem { Ignored = true }).As(out var badge),
                Box("a", 100, 100).As(out var a),
                Box("b", 200, 60).Pivoted(Anchor.BottomLeft).As(out var b)));
        AssertNear(new(7, 7), Place(badge));
        // The row's left edge is -500. Padding of 50 and half of a's width give -400, and from the
        // top 150 - 20 - 50 = 80. For b, -450 + 100 + 10 + 100 = -240, whatever its pivot.
        AssertNear(new(-400, 80), Place(a));
        AssertNear(new(-240, 100), Place(b));

        (Action Change, float X)[] changes =
        [
            (() => a.Active = false, -350),
            (() => a.Active = true, -240),
            (() => a.BringToFront(), -350),
            (() => b.BringToFront(), -240),
            (() => a.Sized(150, 100), -190),
            (a.Destroy, -350),
        ];
        // The changes build on each other, so their order matters. Whenever a is hidden, destroyed
        // or behind b in the order, b starts at the padding and its centre is -450 + 100 = -350.
        foreach (var (change, x) in changes)
        {
            change();
            Game.Step();
            AssertNear(new(x, 100), Place(b));
        }
    }

    [Fact]
    public void Nested_groups_settle_in_one_frame_around_measured_content()
    {
        var text = new Paragraph { Area = 38_000 };
        var outer = Show(Box("outer", 400, 0)
            .With(new ColumnLayout { FitHeight = true, StretchChildren = true, Spacing = 20 })
            .Holding(
                Box("card").With(new ColumnLayout { FitHeight = true, StretchChildren = true, Padding = 10 })
                    .Holding(Box("text").With(text, new LayoutItem { MeasureHeight = true })),
                Box("footer", 10, 60).As(out var footer)));
        // The text is 400 - 2 * 10 = 380 wide, so it measures 38000 / 380 = 100 high. The card is
        // then 120, and with the spacing of 20 and the footer of 60 the total is 200.
        AssertNear(new(400, 200), outer.Size);

        // Setting the area notifies nobody, yet a single step has to carry the new height through
        // both groups.
        text.Area *= 2;
        Game.Step();

        AssertNear(new(400, 300), outer.Size);
        AssertNear(new(0, -120), Place(footer));
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_centres_a_short_last_row()
    {
        var grid = Show(Box("grid", 320, 0)
            .With(new GridLayout { CellSize = new(100, 50), Spacing = new(10, 20), FitHeight = true })
            .Holding(Enumerable.Range(0, 4).Select(i => Box($"cell {i}"))));

        // Three cells and two gaps take exactly 3 * 100 + 2 * 10 = 320, so the fourth cell wraps.
        // Two rows make 2 * 50 + 20 = 120.
        AssertNear(new(320, 120), grid.Size);
        AssertNear(new(110, 35), Place(grid.Children[2]));
        AssertNear(new(0, -35), Place(grid.Children[3]));
    }

    private sealed class Paragraph : Component, IMeasurable
    {
        /// <summary>
        /// Stands in for wrapped text: the narrower the space, the greater the height.
        /// </summary>
        public float Area { get; set; }

        public Vector2 Measure(float availableWidth) => new(availableWidth, Area / availableWidth);
    }
}
