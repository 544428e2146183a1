/*
 * Checks when the question is asked and what its answers store. LevelAt boots a level with chosen
 * saved values, progress and enough running time; ShowTaggedPage then brings up the page that
 * triggers the question and tells whether it waits for an answer. Each LevelAt stands for a new
 * run, so a value meant to outlive a run is passed to the next one as a saved value.
 */
using System.Globalization;

namespace Mirvale.Tests.Services;

/// <summary>
/// The kit's rate question, asked through the level's question panel over a page tagged "POPUP". No page of the
/// game carries the tag, so each test shows one of its own on top of the level.
/// </summary>
public sealed class KitRateQuestionTests
{
    private const string Board = "R G B Y\nG B Y R\nB Y R G\nY R G B";
    private const string Store = "https://example.org/store";

    private static readonly UIAssistant.Page Tagged = new() { name = "Rating", tags = ["POPUP"], setTimeScale = false };

    private static TestGame LevelAt(int profileLevel, params (string, object)[] saved)
    {
        var setup = new GameSetup().InLevel(Board).Having(saved) with
        {
            Settings = SettingsFile.Shipped() with { FallbackStorePage = Store },
        };
        var game = TestGame.InLevel(setup);
        // Levels 1 to profileLevel - 1 get a score, which puts the player at profileLevel; a value
        // of 1 scores none.
        for (var level = 1; level < profileLevel; level++)
            CurrentUser.main.UpdateLevelStatistic(level, statistic => statistic.bestScore = 1);
        // The question is not due before this time, so waiting here leaves the level, the saved
        // values and the page to decide.
        game.RunUntil(() => Time.Real >= ServiceAssistant.SecondsBeforeAsking);
        return game;
    }

    private static bool ShowTaggedPage(TestGame game)
    {
        UIAssistant.main.ShowPage(Tagged);
        // The question comes only once the page's panels are at rest, so the answer is read after
        // a second.
        game.RunFor(1);
        return Question.main.wainting;
    }

    [Fact]
    public void AnsweringLaterStoresTheNextTimeAndTheQuestionComesAtMostOncePerRun()
    {
        DateTime asked;
        using (var game = LevelAt(ServiceAssistant.FirstLevelAsked))
        {
            // Read before the page is shown, so the stored time can lie slightly more than a day
            // later; the minute on both sides allows for that.
            asked = Device.Now;
            Assert.True(ShowTaggedPage(game));
            game.Click("Answer1");
            game.RunUntil(() => !Question.main.wainting);
            Assert.True(ServiceAssistant.main.rate_it_showen);
            var next = new DateTime(long.Parse(Prefs.GetString(ServiceAssistant.NextShowKey), CultureInfo.InvariantCulture));
            Assert.InRange(next - asked, TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));

            // Leaves the tagged page and returns to it in the same run, where the question must
            // not come again.
            UIAssistant.main.ShowPage(PageNames.Field);
            game.RunFor(1);
            Assert.False(ShowTaggedPage(game));
        }

        // Saved in the form parsed above, ticks written as text.
        var nextShow = (ServiceAssistant.NextShowKey, (object)$"{asked.AddDays(1).Ticks}");
        // This game is disposed at the end of the statement, before the next one boots.
        using (var soon = LevelAt(ServiceAssistant.FirstLevelAsked, nextShow)) Assert.False(ShowTaggedPage(soon));

        using var dayLater = LevelAt(ServiceAssistant.FirstLevelAsked, nextShow);
        // One minute past the stored time is enough for the question to be due again.
        dayLater.Host.Now = dayLater.Host.Now.AddDays(1).AddMinutes(1);
        Assert.True(ShowTaggedPage(dayLater));
    }

    [Fact]
    public void YesIsStoredForGoodAndLeadsToTheStorePage()
    {
        using var game = LevelAt(ServiceAssistant.FirstLevelAsked);
        Assert.True(ShowTaggedPage(game));
        game.Click("Answer0");
        game.RunUntil(() => Outside.IsOpen);
        game.Click("copy");
        // The address on the clipboard is the FallbackStorePage that LevelAt put into the
        // settings.
        Assert.Equal(Store, Device.Clipboard);
        Assert.Equal(1, Prefs.GetInt(ServiceAssistant.RatedKey));
    }

    /// <summary>
    /// Each row breaks one condition: the first has a level one too low and a key without effect,
    /// the others a level that is high enough and one stored flag.
    /// </summary>
    public static TheoryData<int, string, object> NotAsked => new()
    {
        { ServiceAssistant.FirstLevelAsked - 1, "unused", 0 },
        { ServiceAssistant.FirstLevelAsked, ServiceAssistant.RatedKey, 1 },
        { ServiceAssistant.FirstLevelAsked, "Rated", 1 },
    };

    [Theory]
    [MemberData(nameof(NotAsked))]
    public void APlayerBelowTheLevelOrWhoAnsweredYesOrWhoOptedOutIsNotAsked(int level, string key, object value)
    {
        using var game = LevelAt(level, (key, value));
        Assert.False(ShowTaggedPage(game));
    }

    [Fact]
    public void APageThatIsLeftBeforeItsPanelsRestAsksNothing()
    {
        using var game = LevelAt(ServiceAssistant.FirstLevelAsked);
        UIAssistant.main.ShowPage(Tagged);
        // Replaces the tagged page before the game has run on, so the question is neither shown
        // nor noted as shown for this run.
        UIAssistant.main.ShowPage(PageNames.Field);
        game.RunFor(1);
        Assert.False(Question.main.wainting);
        Assert.False(ServiceAssistant.main.rate_it_showen);
    }
}
