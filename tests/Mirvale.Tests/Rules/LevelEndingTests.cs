/*
 * Takes levels to their end and checks what is paid, counted and left in the save. It covers wins,
 * refused and accepted offers of more moves, the video, and boards without a move. MatchTheReds
 * spends the only move of a one-move level; with a goal of 3 that wins, and in OutOfMoves it
 * brings up the question. AssertPaidOnce needs the coins noted before the win, and it ends with
 * AssertNothingToResume, which the lost level uses as well.
 */
namespace Mirvale.Tests.Rules;

public sealed class LevelEndingTests
{
    /// <summary>
    /// The only move also reaches the target, so the win has to be judged before the lack of moves.
    /// </summary>
    private const string WonByOneMove = "moves 1\ncollect 3";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastMoveCanWinAndTheWinPaysOnce(bool whileAPanelMoves)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board, WonByOneMove);
        var coins = GameConstants.Coins;
        game.MatchTheReds();
        game.RunUntil(() => SessionInfo.current.rule.targetIsReached);
        // Opens and closes a panel between reaching the target and the payout, so that panel
        // animations run in the middle of the ending.
        if (whileAPanelMoves)
        {
            UIAssistant.main.SetPanelVisible(Question.PanelName, true);
            game.Step(5);
            UIAssistant.main.SetPanelVisible(Question.PanelName, false);
        }

        game.WaitForPage(PageNames.Win);
        // Leaves time after the Win page for a second payout to show itself.
        game.RunFor(3);
        AssertPaidOnce(coins);
        Assert.False(SessionInfo.current.isPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameKilledAroundThePayoutStillPaysOnce(bool isPaidFirst)
    {
        using var game = TestGame.InLevel(LevelFixtures.Board, WonByOneMove);
        var coins = GameConstants.Coins;
        game.MatchTheReds();
        if (isPaidFirst)
        {
            game.RunUntil(() => GameConstants.Coins > coins);
            // Saves right after the coins were paid. The restart must then lead to the start panel
            // and not back into the won level.
            SessionInfo.current.SaveForced(true);
            game.Step();
            game.KillAndRestart();
            game.OpenLevelScene().WaitForPage(PageNames.Start);
        }
        else
        {
            game.RunUntil(() => SessionInfo.current.rule.targetIsReached);
            // Killed after the target was reached but before the payout: the level comes back as
            // it was before the move, so the same swipe wins again and is paid then.
            game.KillAndResume();
            game.WaitForMove();
            game.MatchTheReds();
            game.WaitForPage(PageNames.Win);
        }

        AssertPaidOnce(coins);
    }

    [Fact]
    public void TheSecondRefusalLoses()
    {
        // 200 gems would cover the offer, so it is the refusals that lose the level, and the gems
        // must be untouched.
        using var game = OutOfMoves(gems: 200);
        game.Answer(Question.Refuse);
        game.Answer(Question.Refuse);
        game.WaitForPage(PageNames.Lose);

        var statistic = CurrentUser.main.sessions[1];
        Assert.Equal((1, 1), (statistic.totalCount, statistic.failedCount));
        Assert.Equal((1, 200), (GameConstants.Level, GameConstants.Gems));
        AssertNothingToResume();
    }

    [Fact]
    public void AnOpenOfferAndBoughtMovesBothSurviveAKill()
    {
        // Exactly the price: 90 gems buy the moves and leave 0, while 89 in the tests below are
        // one too few.
        using var game = OutOfMoves(gems: 90);
        game.KillAndResume();
        game.Answer(Question.Refuse);
        game.Answer(Question.Accept);
        // The bought moves appear one by one. The kill comes at the first, and all five must still
        // be there afterwards with the gems spent.
        game.RunUntil(() => game.MovesLeft == 1);

        game.KillAndResume();
        game.WaitForMove();
        Assert.Equal((5, 0), (game.MovesLeft, GameConstants.Gems));
    }

    [Fact]
    public void AnUnfinishedVideoBringsTheOfferBackAndAFinishedOneGivesMovesOnce()
    {
        using var game = OutOfMoves(gems: 89);
        for (var tries = 0; tries < 2; tries++)
        {
            game.Answer(Question.Video);
            game.RunFor(1);
            // Closing after one second leaves the video unfinished, so the question returns
            // without any moves.
            game.Click("Close");
            game.RunUntil(() => Question.main.wainting);
            Assert.Equal(0, game.MovesLeft);
        }

        game.Answer(Question.Video);
        game.WaitForMove();
        Assert.Equal((3, 89), (game.MovesLeft, GameConstants.Gems));

        // Uses up the moves by hand and has the rule check its target again, which brings up the
        // next offer without playing on.
        SessionInfo.current.SetMovesCount(0);
        SessionInfo.current.rule.SetMode(PlayingMode.TargetChecking);
        game.RunUntil(() => game.CanClick("Answer1"));
        Assert.False(game.CanClick("Answer2"));
    }

    [Fact]
    public void TooFewGemsBuyNothingAndTheOfferStays()
    {
        using var game = OutOfMoves(gems: 89);
        // Gives the answer without clicking, so the purchase itself has to turn it down, whatever
        // the button allows.
        Question.main.SetResult(Question.Accept);
        game.RunUntil(() => game.CanClick("Answer1") && Question.main.wainting);
        Assert.Equal((0, 89), (game.MovesLeft, GameConstants.Gems));
    }

    [Fact]
    public void ABoardWithoutAMoveIsShuffledBeforeAndDuringPlay()
    {
        const string stuck = "R G B Y\nB Y R G\nR G B Y\nB Y R G";
        using var game = TestGame.InLevel(stuck);
        var rule = SessionInfo.current.rule;
        AssertPlayable();

        ItemColor[] colors = [ItemColor.Red, ItemColor.Green, ItemColor.Blue, ItemColor.Yellow];
        // Neighbours in a row differ by one colour and each row is shifted by two, so no swap
        // lines up three: the same pattern as the starting board.
        foreach (var slot in Slot.all.Values) ISlotContent.Repaint(slot.chip!, colors[(slot.x + 2 * slot.y) % 4]);
        Assert.False(rule.IsThereAnyMoves());
        rule.SetMode(PlayingMode.Matching);
        game.WaitForMove();
        AssertPlayable();

        void AssertPlayable()
        {
            // A shuffled board must offer a move but hold no ready match. Moves and score stay as
            // they were, and four of each colour show that pieces were moved and not recoloured.
            Assert.Equal((true, false), (rule.IsThereAnyMoves(), rule.IsThereAnySolutions()));
            Assert.Equal((20, 0), (game.MovesLeft, game.Score));
            Assert.Equal([4, 4, 4, 4], Slot.all.Values.CountBy(slot => slot.color).Select(count => count.Value));
            Assert.All(Slot.all.Values, slot => Assert.Equal(slot.Node.Position, slot.chip!.Node.Position));
        }
    }

    [Fact]
    public void ABoardThatNoShuffleCanSaveIsLost()
    {
        // Six pieces of six colours: no order of them can ever hold three alike.
        using var game = TestGame.Boot(new GameSetup().InLevel("R G B\nY P O")).OpenLevelScene();
        game.Click("StartLevel");
        game.WaitForPage(PageNames.Lose);
    }

    /// <summary>
    /// Returns with the question open and the panels at rest. The caller owns the game and disposes
    /// of it.
    /// </summary>
    private static TestGame OutOfMoves(int gems)
    {
        var game = TestGame.InLevel(new GameSetup().InLevel(LevelFixtures.Board, "moves 1").Having(("Gems", gems)));
        game.MatchTheReds();
        game.TryRunUntil(() => Question.main.wainting && CPanel.uiAnimation == 0, 30);
        return game;
    }

    private static void AssertPaidOnce(int coinsBefore)
    {
        Assert.Equal((coinsBefore + 1, 2), (GameConstants.Coins, GameConstants.Level));
        Assert.Equal((1, true), (CurrentUser.main.sessions[1].successedCount, CurrentUser.main.sessions[1].complete));
        AssertNothingToResume();
    }

    private static void AssertNothingToResume() =>
        Assert.Equal((0, false), (GameConstants.MiddleOfGame, Prefs.Has(SessionInfo.SavedLevelKey)));
}
