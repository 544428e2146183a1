/*
 * Adds one tween component at a time to an element in an empty game and checks its scale,
 * position, yaw or opacity at chosen moments. RunFor passes the game time, and toggling Active
 * cuts a tween short or restarts it. xUnit builds a new instance for each test, so neither game
 * nor element carries over.
 */
namespace Mirvale.Tests.Services;

public sealed class UITweenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    /// <summary>
    /// Must stay below _game: field initializers run in textual order, and spawning needs the game.
    /// </summary>
    private readonly RectNode _element = new RectNode("Element").At(Anchor.Top, 0, -50)
        .Spawn(new RectNode("Panel").Sized(400, 400).Spawn());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pop_in_reports_its_end_only_when_it_was_not_cut_short()
    {
        var events = new List<string>();
        var pop = _element.Add(new UITweenScaleOut());
        pop.enableEvent.AddListener(() => events.Add("in"));
        pop.disableEvent.AddListener(() => events.Add("out"));
        // Hiding at 0.15 s interrupts the pop-in, so "in" may come only from the second showing.
        _game.RunFor(0.15f);
        _element.Active = false;
        _game.RunFor(1);
        Assert.Equal(Vector2.Zero, _element.LocalScale);

        _element.Active = true;
        _game.RunFor(1);
        Assert.Equal(Vector2.One, _element.LocalScale);
        Assert.Equal(["out", "in"], events);
    }

    [Fact]
    public void A_pulse_repeats_between_its_two_scales_until_it_is_hidden()
    {
        _element.Add(new UITweenInOut { tweenScaleDown = 0.5f });
        // The waits end at 0.2, 0.5, 0.7 and 6 s, which fits a half-second cycle whose twelfth
        // trough is the last.
        foreach (var (seconds, scale) in new[] { (0.2f, 1.5f), (0.3f, 0.5f), (0.2f, 1.5f), (5.3f, 0.5f) })
        {
            _game.RunFor(seconds);
            Assert.Equal(scale, _element.LocalScale.X, 0.001f);
        }
        _element.Active = false;
        _game.RunFor(0.1f);
        Assert.Equal(Vector2.One, _element.LocalScale);
    }

    [Fact]
    public void A_bob_keeps_its_first_middle_however_often_it_is_interrupted()
    {
        _element.Add(new UITweenUpDown { tweenPositionOffsetY = 10 });
        _game.RunFor(0.1f);
        _element.Active = false;
        Assert.Equal(-45, _element.AnchoredPosition.Y, 0.01f);
        _element.Active = true;
        _game.RunFor(0.5f);
        // This is -50 less the offset of 10; a middle taken afresh from the interrupted -45 would
        // give -55.
        Assert.Equal(-60, _element.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_shuttle_anchored_off_centre_goes_back_to_where_it_started()
    {
        _element.Add(new UITweenMovement { movement1 = new(30, 0), movement2 = new(-30, 0) });
        _game.RunFor(1.2f);
        Assert.Equal(-30, _element.LocalPosition.X, 0.01f);
        _element.Active = false;
        // No step runs after the hiding, so the return has to be immediate.
        Assert.Equal(new Vector2(0, -50), _element.AnchoredPosition);
    }

    [Fact]
    public void A_tab_waits_edge_on_for_both_delays_and_then_enters()
    {
        _element.Add(new UITweenStoreTab { delayTime = 0.1f, additionaldelayTime = 0.2f });
        // At 0.25 s the first delay has passed but not the sum of 0.3 s.
        _game.RunFor(0.25f);
        Assert.Equal((0f, 90f, 0f), (_element.LocalScale.X, _element.LocalYaw, _element.Opacity));
        _game.RunFor(0.35f);
        Assert.Equal((1f, 0f, 1f), (_element.LocalScale.X, _element.LocalYaw, _element.Opacity));
    }
}
