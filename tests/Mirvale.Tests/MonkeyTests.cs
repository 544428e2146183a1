/*
 * Checks that a seeded monkey repeats its play and that it reports trouble in its result text. The
 * first test goes through MonkeyVerb twice with one seed; the others set up a game themselves,
 * hand it to a Monkey and read what Play returns.
 */
namespace Mirvale.Tests;

public class MonkeyTests
{
    /// <summary>
    /// The first value picks an arm of the switch in Panel, the second is how the result must
    /// begin. "error" has no arm of its own and lands in the default one.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "wall", "dead end at Test>Wall" },
        { "slider", "no way out of Test" },
        { "error", "error on Test: The button broke." },
    };

    [Fact]
    public void A_seed_plays_the_same_way_every_time_and_gets_past_the_first_screens()
    {
        var first = MonkeyVerb.Play(seed: 5, "fresh", minutes: 3);
        var second = MonkeyVerb.Play(seed: 5, "fresh", minutes: 3);

        Assert.Equal("ok", first.Result);
        Assert.Equal(first.Inputs, second.Inputs);
        Assert.Equal(first.Screens, second.Screens);
        Assert.Contains("MainMenu", first.Screens);
        Assert.Contains(first.Screens, screen => screen.StartsWith("Game/", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_screen_that_traps_the_player_or_breaks_is_named(string screen, string result)
    {
        using var game = TestGame.Showing(() => [Panel(screen)]);
        Assert.StartsWith(result, new Monkey(game, seed: 3).Play(minutes: 5));
    }

    [Fact]
    public void A_balance_below_zero_is_caught_on_the_first_input()
    {
        using var game = TestGame.Boot().ReachMenu();
        GameConstants.Gems = -2;
        // The balance is spoilt after the menu is reached and before the monkey starts, so its
        // check has to stop the play with Inputs at 1.
        var monkey = new Monkey(game, seed: 1);
        Assert.StartsWith("gems below zero", monkey.Play(minutes: 1));
        Assert.Equal(1, monkey.Inputs);
    }

    private static Node Panel(string screen) => Canvas.Create("Panel", new Sorting(Layers.Overlay)).Holding(screen switch
    {
        // Nothing to press, and no back key: a screen that nobody leaves.
        "wall" => Sheet("Wall").Holding(Scrim()),
        // Something to drag, but no button and no back key.
        "slider" => new RectNode("Slider").Sized(600, 80).With(new Slider { Max = 100, Interactable = true }),
        _ => new RectNode("Oops").Sized(600, 300).With(new Button(() => Log.Error("The button broke."))),
    });
}
