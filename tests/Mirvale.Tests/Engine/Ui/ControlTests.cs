/*
 * Checks toggles and sliders by clicking and dragging on the test canvas, comparing what their
 * listeners hear with what is shown.
 */
namespace Mirvale.Tests.Engine;

public class ControlTests : UiTest
{
    [Fact]
    public void A_toggle_turns_over_on_a_click_while_it_is_interactable()
    {
        var heard = new List<bool>();
        var tick = Box("tick");
        var toggle = new Toggle(isOn: false, heard.Add) { OnMark = tick };
        Show(Box("toggle").With(toggle).Holding(tick));
        Assert.False(tick.Active);

        Game.Click("toggle");
        Assert.True(tick.Active);
        // Neither the silent change nor the click on a locked toggle is reported, so the list of
        // what was heard keeps its single entry.
        toggle.SetSilently(false);
        toggle.Interactable = false;
        Game.Click("toggle");

        Assert.Equal([true], heard);
        Assert.False(tick.Active);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_stops_at_its_ends()
    {
        var (fill, handle) = (new RectNode("fill").Filling(), Box("handle", 40, 40));
        var slider = new Slider { Max = 10, WholeNumbers = true, Interactable = true, Fill = fill, Handle = handle };
        var heard = new List<float>();
        slider.Changed.AddListener(heard.Add);
        Show(Box("slider", 500, 60).With(slider).Holding(fill, handle));

        // On a slider 500 wide, -90 lies 160 from the left end. That is 3.2 of 10, rounded to 3,
        // so the fill is 150 wide and the handle sits at -250 + 150 = -100.
        Game.ClickAt(At(-90, 0));
        AssertNear(new(150, 60), fill.Size);
        AssertNear(new(-100, 0), Place(handle));
        // The drag starts where the value is 3 already, so nothing is reported until the far end
        // gives 10.
        Game.Drag(At(-100, 0), At(500, 300), seconds: 0);

        Assert.Equal([3, 10], heard);
    }

    [Fact]
    public void A_progress_bar_keeps_its_value_in_range_and_lets_the_pointer_through()
    {
        var bar = new Slider { Max = 8, Value = 20 };
        Show(Box("behind").With(new Button()));
        Show(Box("bar").With(bar));
        // The bar was shown later and lies on top, but it is not interactable, so the click
        // reaches the button.
        Game.Click("behind");
        Assert.Equal(8, bar.Value);

        // An empty range gives a fraction of 0 instead of a division by zero.
        bar.Max = 0;
        Assert.Equal((0, 0), (bar.Value, bar.Fraction));
    }
}
