/*
 * Starts event levels from the room, ends them in different ways and checks which level number the
 * game holds afterwards. During an event level GameConstants.Level carries the event's number and
 * OriginalLevel keeps the main one, so a test reads these together with isPlayingEventLevel and
 * the track's counter, CurrentChristmasLevel. Setups choose goals that make a win or a loss
 * certain; Quit and Kill play the two longer ways out.
 */
namespace Mirvale.Tests.Rewards;

/// <summary>The event's levels are played in the level scene in place of the main level, and give it back.</summary>
public sealed class EventLevelTests
{
    /// <summary>
    /// Being a constant, it can be used in the InlineData attributes below.
    /// </summary>
    private const int First = EventLevels.First;

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("quit")]
    [InlineData("leave")]
    [InlineData("kill")]
    public void EveryWayOutOfAnEventLevelGivesTheMainLevelBack(string end)
    {
        var goal = end == "win" ? EventSteps.WonByTheReds : EventSteps.LostInOneMove;
        using var game = TestGame.Boot(new GameSetup().WithEventLevels(1, goal)).ReachMenu().EnterRoom(1);
        game.StartEventLevel(First);
        Assert.Equal((First, EventSteps.MainLevel), (GameConstants.Level, GameConstants.OriginalLevel));

        switch (end)
        {
            case "win": game.WinEventLevel(); break;
            case "lose": game.LoseEventLevel(); break;
            case "quit": Quit(game); break;
            case "leave": game.Click("StartPopup/Window/Close"); break;
            case "kill": Kill(game); break;
        }

        // These three end on a result page, where the main level must be back before the player
        // leaves it. "leave" closes the start panel and "kill" restarts the game, so neither has a
        // page to go back from.
        if (end is "win" or "lose" or "quit")
        {
            Assert.Equal(EventSteps.MainLevel, GameConstants.Level);
            game.BackFromLevel();
        }
        // The room's interface can exist while the loading screen still covers it, so both are
        // waited for.
        game.RunUntil(() => UIManagerMirvale.instance is not null && Loading.instance is null);
        Assert.Equal((EventSteps.MainLevel, 0, 0), (GameConstants.Level, GameConstants.isPlayingEventLevel,
            GameConstants.MiddleOfGame));
        // Only a win moves the track on; after the other endings the same event level is next.
        Assert.Equal(end == "win" ? First + 1 : First, GameConstants.CurrentChristmasLevel);
    }

    /// <summary>
    /// A win on the newest level moves the counter by one. Replaying the first level with the
    /// counter already at First + 8 must leave it there, not set it to First + 1.
    /// </summary>
    [Theory]
    [InlineData(First, First + 1)]
    [InlineData(First + 8, First + 8)]
    public void AnEventWinPaysOneSnowflakeAndMovesTheTrackOnButNeverBack(int counter, int counterAfter)
    {
        var setup = new GameSetup().WithEventLevels(1).Having(("CurrentChristmasLevel", counter), ("Coins", 7));
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(1);
        game.RunUntil(() => QuestManager.Required.receivedTimeFromInternet);
        // Taken once the quests have received the time, as the count to which the win must add
        // exactly one.
        var wins = QuestManager.Required.GetProgressForTask(AllQuests.CLEAR_LEVELS_WITH_QUIT);

        game.StartEventLevel(First).WinEventLevel();

        // The 7 coins stay as they were, because the prize goes to ChristmasCoins instead.
        Assert.Equal((7, 1, counterAfter), (GameConstants.Coins, GameConstants.ChristmasCoins,
            GameConstants.CurrentChristmasLevel));
        Assert.Equal(1, Prefs.GetInt($"event01{First}"));
        Assert.Equal(wins + 1, QuestManager.Required.GetProgressForTask(AllQuests.CLEAR_LEVELS_WITH_QUIT));
        // No ordinary coins were paid, so the quest for earning them must not advance.
        Assert.Equal(0, QuestManager.Required.GetProgressForTask(AllQuests.EARN_MONEY));
        var prize = GameDriver.ActiveNodes("Prize").Single();
        Assert.Equal("1", prize.GetBelow<Label>()!.Text);
        Assert.Equal(MemoryIcons.EventIconName, prize.GetBelow<MemoryIcons>()!.myImage.Sprite?.Name);
    }

    [Fact]
    public void NextLevelAndRestartStayOnTheEventTrack()
    {
        // The second call gives the next level a goal that is lost in one move, so one game can go
        // through a win and then a loss.
        var setup = new GameSetup().WithEventLevels(1).WithEventLevels([First + 1], EventSteps.LostInOneMove);
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(1);
        game.StartEventLevel(First).WinEventLevel();

        game.Click("next_level");
        game.WaitForStartPanel();
        Assert.Equal((First + 1, First + 1), (gui_script.ins.currentLevel, GameConstants.Level));

        game.LoseEventLevel();
        game.Click("try_again");
        // The level number is the same before and after the restart, so it is the clickable
        // StartLevel that shows the new start panel has come.
        game.RunUntil(() => gui_script.instance is { } screen && screen.currentLevel == First + 1
            && game.CanClick("StartLevel"));
        Assert.Equal((First + 1, EventSteps.MainLevel, 1), (GameConstants.Level, GameConstants.OriginalLevel,
            GameConstants.isPlayingEventLevel));
    }

    /// <summary>
    /// Tries both ends of the event's range. The setup adds no event levels of its own here, unlike
    /// in the other tests.
    /// </summary>
    [Theory]
    [InlineData(First)]
    [InlineData(EventLevels.Last)]
    public void TheEventsLevelsAreShippedAndPlayable(int level)
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(EventSteps.MainLevel)).ReachMenu().EnterRoom(1);
        game.StartEventLevel(level);
        Assert.Equal(level, LevelDesign.selected?.number);
        game.StartLevel();
        Assert.True(game.MovesLeft > 0);
    }

    [Fact]
    public void AfterTheEventsLastLevelTheWayLeadsBackToTheRoom()
    {
        var setup = new GameSetup().WithEventLevels([EventLevels.Last]).Having(("CurrentChristmasLevel", EventLevels.Last));
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(1);
        game.StartEventLevel(EventLevels.Last).WinEventLevel();
        game.Click("next_level");
        // With no level after the last, the same button that led to First + 1 above must now end
        // in the room.
        game.RunUntil(() => UIManagerMirvale.instance is not null && Loading.instance is null);
        Assert.Equal((EventSteps.MainLevel, 0), (GameConstants.Level, GameConstants.isPlayingEventLevel));
    }

    /// <summary>
    /// Giving up after the start leads to the lose page, so the caller can go back from it as after
    /// a real loss.
    /// </summary>
    private static void Quit(TestGame game)
    {
        game.StartLevel();
        game.Click("PauseButton");
        game.Click("Pause/Window/quit");
        game.Click("QuitConfirmation/Window/quit");
        game.WaitForResult(PageNames.Lose);
    }

    // The power goes while the board waits, with the level saved as unfinished.
    private static void Kill(TestGame game)
    {
        game.StartLevel();
        // Without this mark of an unfinished level the kill would prove nothing about resuming.
        Assert.Equal(1, GameConstants.MiddleOfGame);
        game.KillAndRestart();
        game.ReachMenu();
        game.RunFor(3);
        // After three seconds the game has neither gone back into the event level nor kept its
        // saved session.
        Assert.NotEqual(SceneNames.Level, Scenes.Active.Name);
        Assert.False(Prefs.Has(SessionInfo.SavedLevelKey));
        // The caller waits for the room's interface, which the menu alone would not bring up.
        game.EnterRoom(1);
    }
}
