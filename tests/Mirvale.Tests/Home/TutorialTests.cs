/*
 * Plays the home tutorial from first launch to the start of level one and checks which buttons,
 * spoken lines and stored values go with each stage. One scripted run follows the intended path,
 * one leaves before level one and must begin again, and a seeded run taps at random. Hear steps
 * through the cat's lines, while ActWildly makes one random input for each turn of the wild loop.
 * Progress is read from Prefs and GameConstants, so a restart shows what was really stored.
 */
namespace Mirvale.Tests.Home;

public class TutorialTests
{
    /// <summary>
    /// Preference key of the sofa: 1 once it is placed, 0 before. The chosen design is stored under
    /// the same key with "_option" added.
    /// </summary>
    private const string Sofa = "Sofa_room1";

    /// <summary>
    /// Where keeps this order, so the expected lists in the asserts must name buttons in the same
    /// sequence as here. ActWildly also draws its targets from this list.
    /// </summary>
    private static readonly string[] Buttons =
    [
        "Tasks", "Task0", "Task1", "Task2", "Design0", "Design1", "Design2", "ConfirmDesign", "CancelDesign", "Close",
        "PlayLevel", "Settings", "ToMap",
    ];

    private static string Speech => CatAgent.instance!.speechText.Text;

    [Fact]
    public void The_cat_leads_a_new_player_to_the_sofa_and_on_to_level_one()
    {
        using var game = TestGame.Boot().ReachTutorial();
        Assert.Equal((1, 200), (GameConstants.Coins, GameConstants.Gems));

        Hear(game, 1, 2, 3);
        // Comparing the whole list of clickable buttons, not just the wanted one, proves that the
        // tutorial leaves no way to wander off.
        Assert.Equal(["Tasks"], Buttons.Where(game.CanClick));
        game.Click("Tasks");
        game.RunFor(1);
        Assert.Equal(["Task0"], Buttons.Where(game.CanClick));
        game.Click("Task0");
        game.Click("Design2");
        game.Click("ConfirmDesign");
        Hear(game, 4, 5);
        Assert.Equal(["PlayLevel"], Buttons.Where(game.CanClick));
        game.Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));

        // A kill, not an orderly exit, so the sofa, its design and the spent coin must already be
        // stored by now.
        game.KillAndRestart();
        game.ReachMenu();
        // Design2 gives option 2, and the sofa took the only coin: 1 - 1 = 0.
        Assert.Equal((1, 2, 0), (Prefs.GetInt(Sofa), Prefs.GetInt(Sofa + "_option"), GameConstants.Coins));
        Scenes.Load(SceneNames.FirstRoom);
        game.RunFor(1);
        Assert.Equal(0, GameConstants.Coins);
        Assert.Equal(["Tasks", "PlayLevel", "Settings", "ToMap"], Buttons.Where(game.CanClick));
    }

    [Fact]
    public void Leaving_before_level_one_starts_the_tutorial_over()
    {
        using var game = TestGame.Boot().ReachTutorial();
        // Stops at the last step, when the sofa is placed but level one has not been opened. That
        // is the state which the restart must undo, coin included.
        new Journey(game, 1).PlayUntil(() => Tutorial.Required.counter == Tutorial.LastStep);
        Assert.Equal(1, Prefs.GetInt(Sofa));

        game.Restart();
        game.ReachTutorial();
        Assert.Equal((0, 1), (Prefs.GetInt(Sofa), GameConstants.Coins));
        Hear(game, 1);
    }

    [Theory]
    [InlineData(1, 0, 8192)]
    [InlineData(2, 0, 1024)]
    [InlineData(3, 4, 8192)]
    [InlineData(4, 4, 1024)]
    [InlineData(5, 40, 8192)]
    public void Wild_taps_and_the_back_key_still_end_in_level_one_with_a_sofa(int seed, int longestPause, int megabytes)
    {
        var random = new Rng(seed);
        using var game = TestGame.Boot(new() { Seed = seed, Device = new() { MemoryMegabytes = megabytes } });
        game.ReachMenu().PassFirstRunNotice().Click("play");

        // Ends as soon as the level screen exists. The cap of 3000 acts turns a stuck tutorial
        // into a failed assert below, which names the step, instead of an endless loop.
        for (var act = 0; act < 3000 && gui_script.instance is null; act++)
        {
            ActWildly(game, random);
            game.Step(random.Range(0, longestPause + 1));
            Assert.False(Scenes.IsLoaded(SceneNames.HomeMap) || Scenes.IsLoaded(SceneNames.Settings));
        }
        game.Step(2);

        Assert.True(SaveData.IsTutorialComplete, $"Stuck at step {Tutorial.instance?.counter}.");
        Assert.Equal((1, 1, 0), (Prefs.GetInt(Sofa), GameConstants.TaskCompleted, GameConstants.Coins));
    }

    private static void ActWildly(TestGame game, Rng random)
    {
        var buttons = Buttons.SelectMany(GameDriver.ActiveNodes).ToList();
        var anywhere = Screen.Bounds.Size * new Vector2(random.Range(0, 1f), random.Range(0, 1f));
        switch (random.Range(0, 5))
        {
            case 0:
                game.PressKey(Key.Escape);
                break;
            // With no listed button active the guard fails, and the act becomes a tap anywhere on
            // the screen.
            case 1 or 2 when buttons.Count > 0:
                // The place is fixed before the first click, so repeated taps hit the same spot
                // even if the button has moved or gone meanwhile.
                var place = GameDriver.CenterOf(random.Pick(buttons)!);
                for (var clicks = random.Range(1, 4); clicks > 0; clicks--) game.ClickAt(place);
                break;
            default:
                game.ClickAt(Screen.ToWorld(anywhere));
                break;
        }
    }

    /// <summary>Reads each of these lines in the bubble, and taps it away.</summary>
    private static void Hear(TestGame game, params int[] lines)
    {
        foreach (var line in lines)
        {
            game.RunFor(1);
            Assert.True(CatAgent.instance!.dialogBox.IsActiveInScene);
            // The expected text comes from a new label with the same term, so the test holds
            // whatever the wording is.
            Assert.Equal(new Label { Term = $"Tutorial/tut{line}" }.Text, Speech);
            game.ClickAt(Vector2.Zero);
        }
        game.RunFor(1);
    }
}
