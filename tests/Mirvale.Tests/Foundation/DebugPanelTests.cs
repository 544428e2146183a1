/*
 * Drives the developer's panel as a player would, by clicking its buttons in a level, and checks
 * what becomes visible. DevLevel starts a level with development mode on, and its panel begins
 * locked, so tests that use its buttons click Unlock first. Logged lines sit in the static
 * DebugPanel.messages, which Lines filters by category and by whether the line is showing. The
 * last test runs the same calls without development mode.
 */
namespace Mirvale.Tests.Foundation;

/// <summary>The developer's panel of a level: its lines, its categories, its commands and its see-through lock.</summary>
public sealed class DebugPanelTests
{
    private const string Board = "R G B Y\nG B Y R\nB Y R G\nY R G B";

    private static TestGame DevLevel() =>
        TestGame.InLevel(new GameSetup { Device = new() { IsDevMode = true } }.InLevel(Board));

    private static DebugPanel Panel => DebugPanel.main!;

    /// <summary>
    /// The query is lazy and skips hidden lines, so an empty result can mean that a category is
    /// switched off, not that its lines are gone.
    /// </summary>
    private static IEnumerable<string> Lines(string category) =>
        DebugPanel.messages.Values.Where(line => line.category == category && line.display.Node.IsActiveInScene)
            .Select(line => line.display.Text);

    [Fact]
    public void LockedThePanelLetsTouchesThroughAndHidesItsCommandsUntilItIsUnlocked()
    {
        using var game = DevLevel();
        Assert.True(Panel.locked);
        Assert.False(game.CanClick(Panel.group));
        Assert.Empty(GameDriver.ActiveNodes("Complete the level"));

        // Unlock itself must stay clickable while the rest of the panel lets touches through.
        game.Click("Unlock");
        Assert.True(game.CanClick(Panel.group));
        game.Click("Complete the level");
        game.RunUntil(() => game.Page == PageNames.Win);
        Assert.True(CurrentUser.main.GetScore(1) > 0);
    }

    [Fact]
    public void LinesAreKeptByNameAndCategoryAndShowAsTheirCategorySays()
    {
        using var game = DevLevel();
        game.Click("Unlock");
        DebugPanel.Log("Speed", "Cats", 1);
        DebugPanel.Log("Speed", "Cats", 2);
        DebugPanel.Log("Speed", "Dogs", 3);
        // The second Cats entry overwrote the first under the same name, while Dogs keeps a Speed
        // of its own.
        Assert.Equal(["Speed: 2"], Lines("Cats"));
        Assert.Equal(["Speed: 3"], Lines("Dogs"));

        game.Click("Cats");
        Assert.Empty(Lines("Cats"));
        // A category that is switched off stays on screen with its button face at half opacity, so
        // it can be clicked again.
        Assert.Equal(0.5f, GameDriver.ActiveNodes("Cats").Single().Find("Face")!.Require<Image>().Color.A);

        game.Click(DebugPanel.delegatesCategory);
        Assert.Empty(GameDriver.ActiveNodes("Add Coins"));
        game.Click("All");
        Assert.Equal(["Speed: 2"], Lines("Cats"));
        Assert.Single(GameDriver.ActiveNodes("Add Coins"));

        game.Click("Clear");
        Assert.Empty(Lines("Dogs"));
        DebugPanel.Log("Speed", "Dogs", 4);
        // Clear does not block a name: logging it again brings the line back with the new value.
        Assert.Equal(["Speed: 4"], Lines("Dogs"));
    }

    [Fact]
    public void TheEngineLogShowsOnlyOnceItIsSwitchedOnAndAMessageRepeatedFromOnePlaceKeepsOneLine()
    {
        using var game = DevLevel();
        Log.Warning("a cat sat on the board");
        Assert.Empty(Lines("Warning"));

        game.Click("Unlock");
        game.Click("Log");
        // Both calls come from one place in the code, so they share one line. WarnElsewhere sends
        // the same text from another method and gets a second line, which makes the count 2.
        for (var i = 0; i < 2; i++) Log.Warning("a cat sat on the board");
        WarnElsewhere("a cat sat on the board");
        Log.Error("the cat fell off");
        // An exception lands in the Error category beside the plain error, giving two lines there.
        Log.Exception(Thrown());
        game.ExpectedExceptions = 1;

        var here = typeof(DebugPanelTests).FullName;
        // The lazy query is copied to a list because it is read twice.
        var warnings = Lines("Warning").ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, line => line.Contains($"board\n   at {here}.{nameof(WarnElsewhere)}"));
        var errors = Lines("Error").ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, line => line.Contains($"InvalidOperationException: out of yarn\n   at {here}.{nameof(Thrown)}"));
        var error = DebugPanel.messages.Values.First(line => line.category == "Error");
        Assert.Equal(DebugPanel.errorColor, error.display.Style.Color);
    }

    private static void WarnElsewhere(string text) => Log.Warning(text);

    /// <summary>
    /// Really throws the exception, because .NET fills in a stack trace only on throwing and the
    /// test looks for this method's name in it.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("out of yarn");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }

    [Fact]
    public void TwoActionsUnderOneNameRunTogetherAndTheFrameRateIsShown()
    {
        using var game = DevLevel();
        var runs = 0;
        DebugPanel.AddDelegate("Pet", () => runs++);
        DebugPanel.AddDelegate("Pet", () => runs += 10);
        game.Click("Unlock");
        game.Click("Pet");
        // One click ran both actions once, 1 + 10; had the second replaced the first, this would
        // be 10.
        Assert.Equal(11, runs);

        game.RunFor(2);
        Assert.Contains($"FPS: {Time.FramesPerSecond}", Lines("System"));
        game.Click("Close");
        Assert.False(DebugPanel.isActive);
    }

    [Fact]
    public void OutsideDevelopmentModeThereIsNoPanelAndNothingIsKept()
    {
        using var game = TestGame.InLevel(Board);
        DebugPanel.Log("Speed", "Cats", 1);
        DebugPanel.AddDelegate("Pet", () => { });
        Assert.Null(DebugPanel.main);
        // The calls are accepted without a panel, but neither the line nor the button is stored.
        Assert.Empty(DebugPanel.messages);
        Assert.Empty(DebugPanel.buttons);
        Assert.Empty(GameDriver.ActiveNodes("DebugPanel"));
    }
}
