/*
 * Checks that doing a deed in the game raises the progress of the quest that counts it. The table
 * Deeds pairs a quest kind with the saved state it needs and a function that performs the deed and
 * returns the progress expected. The theory boots that state, waits until the quest manager has
 * received the time, runs the function and compares its answer with the manager's own count. The
 * helpers at the end hold the steps that several deeds share, such as taking the daily bonus,
 * opening the chest or winning a level.
 */
using Mirvale.Tests.Rules;
using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Tests.Rewards;

/// <summary>Every kind that a quest counts is counted by the deed itself, done as a player does it.</summary>
public sealed class QuestReportTests
{
    private const int Level = 27;
    /// <summary>
    /// One move is allowed and three pieces are to be collected, so a single match of three wins
    /// the level.
    /// </summary>
    private const string WonByOneMove = "moves 1\ncollect 3";

    // The swap of the red above the green makes four reds in a row, which leave a bomb behind.
    private const string FourInARow = """
        B Y R O B
        R R G R O
        P O B Y P
        G G Y G O
        """;

    /// <summary>
    /// Targets far above what one move can collect, so the level is not won while the boosters are
    /// being used.
    /// </summary>
    private const string Plenty = "collect 500 500 500 500 500 500";
    /// <summary>
    /// Six rows of six places, each marked with a star.
    /// </summary>
    private static readonly string Anything = string.Join('\n', Enumerable.Repeat("* * * * * *", 6));

    /// <summary>
    /// Static fields are set in the order they are written, so this one and Anything must stay
    /// above Deeds, which reads them while it is built. Furnished is a property and can stand
    /// below.
    /// </summary>
    private static readonly GameSetup Veteran = new GameSetup().InLevel(Level).Having(("Gems", 500), ("Coins", 100));

    /// <summary>A player who has what the deed needs, and the deed, which answers the progress it leaves.</summary>
    private sealed record Deed(GameSetup Setup, Func<TestGame, int> Do);

    private static readonly Dictionary<AllQuests, Deed> Deeds = new()
    {
        [COLLECT_DAILY_LOGIN_BONUS] = new(Bonus(day: 0, gift: 0), game => TakeTheBonus(game, 1)),
        [EARN_HEADSTART_BOOSTERS] = new(Bonus(day: 2, gift: 5), game => TakeTheBonus(game, 2)),
        [PURCHASE_BOOSTER] = new(Bonus(day: 6, gift: 0), game => TakeTheBonus(game, 2)),
        [PURCHASE_MAGICAL_BOOSTER] = new(Bonus(day: 6, gift: 1), game => TakeTheBonus(game, 2)),
        [SPEND_GEMS_RANGE] = new(Veteran, game =>
        {
            game.ReachMenu().EnterRoom(1);
            // With no lives left, pressing play leads to the offer of a life, and its price is
            // what the quest must count.
            EnergyManager.Instance.MyEnergyCount = 0;
            game.Click("PlayLevel");
            game.Click("BuyLife");
            return HomeActions.LifePrice;
        }),
        [SPEND_MONEY_RANGE] = new(Veteran, game => BuyFirstTask(game).Cost),
        [UNLOCK_FURNITURE_RANGE] = new(Veteran, game => BuyFirstTask(game).Pieces),
        [SHARE_GAME] = new(Veteran, game =>
        {
            game.ReachMenu().EnterRoom(1);
            game.Click("Settings");
            game.Click("share");
            game.Click("share_text");
            return 1;
        }),
        [FEEDBACK] = new(Veteran with { Settings = new() { FeedbackPage = "https://example.org/form" } }, game =>
        {
            game.ReachMenu().EnterRoom(1);
            game.Click("Settings");
            game.Click("feedback");
            return 1;
        }),
        [COMPLETE_ROOM] = new(Furnished.Having(("Room1_rewardClaimed", 1)), game =>
        {
            game.ReachMenu().EnterRoom(1).BuyTask(0);
            return 1;
        }),
        [EARN_GEMS] = new(Furnished, game => OpenChest(game, () => GameConstants.Gems - 500)),
        [EARN_INFINITE_LIVES] = new(Furnished, game => OpenChest(game, () => 1)),
        [WATCH_AD_FOR_2X_REWARD] = new(Furnished, game =>
        {
            // Here the chest only leads up to the video, so its own progress is ignored. The
            // player starts with 500 gems, and the wait lasts until the video is closed and more
            // than 60 have come in.
            OpenChest(game, () => 0);
            game.Click("Double");
            game.RunUntil(() => !Outside.IsOpen && GameConstants.Gems > 560);
            game.Step(2);
            return 1;
        }),
        [EARN_MAGIC_BOOSTERS] = new(Veteran, game =>
        {
            // 200 stars reach the first weekly tier, whose reward holds one magic booster.
            QuestManager.Required.WeeklyQuestStars = 200;
            game.ReachMenu().EnterRoom(1).OpenQuests();
            game.Click("RewardPanel/Window/WeeklyButtons/Claim");
            return 1;
        }),
        [PURCHASE_3_HEADSTART_BOOSTERS] = new(Veteran.Having(("BombBoost2Count", 0)), game =>
        {
            // The stock of this booster is set to 0, so pressing it leads to the purchase.
            game.OpenLevelScene();
            game.Click("BombBoost2");
            game.Click("bombs_buy");
            return 1;
        }),
        [USE_HEADSTART_BOOSTER] = new(Board(Anything, Plenty), game => StartWithBombs(game, 1)),
        [USE_HEADSTART_BOOSTER_IN_COMBINATION] = new(Board(Anything, Plenty), game =>
        {
            // Starting with that many boosters at once counts as one use together, however many
            // there are, so the answer is 1.
            StartWithBombs(game, QuestManager.UseHeadstartBoostersTogetherCount);
            return 1;
        }),
        [USE_BOOSTER_IN_MATCH_THREE] = new(Board(LevelFixtures.Board), game =>
        {
            game.OpenLevelScene().StartLevel();
            game.GiveBooster(ItemID.firework);
            game.UseBooster(ItemID.firework);
            return 1;
        }),
        [CREATE_BOOSTERS_IN_LEVEL] = new(Board(FourInARow), game =>
        {
            game.OpenLevelScene().StartLevel();
            // Columns count from the left and rows from the bottom, both from 0. So (2, 3) is the
            // red in the top row, and moving it down fills the gap between the reds of the row
            // below.
            game.Swipe((2, 3), Side.Bottom);
            game.WaitForMove();
            return 1;
        }),
        [CLEAR_LEVELS_WITH_QUIT] = new(Board(LevelFixtures.Board, WonByOneMove), game => Win(game, 1)),
        [EARN_MONEY] = new(Board(LevelFixtures.Board, WonByOneMove), game => Win(game, 1)),
        [CLEAR_LEVELS_IN_ROW] = new(Board(LevelFixtures.Board, WonByOneMove), game =>
        {
            game.OpenLevelScene();
            // The run of wins is set one short of its goal, so a single win completes it. This
            // happens after the level scene is open, and Win does not open it again.
            GameConstants.completedMatch3LevelsWOQuitting = QuestManager.ClearLevelsInARowCount - 1;
            return Win(game, 1);
        }),
    };

    /// <summary>
    /// Starts with 500 gems, the number that the deed for earned gems takes off again.
    /// </summary>
    private static GameSetup Furnished => new GameSetup().Furnished(1).Having(
        ("Level", Level), ("Gems", 500), ("Coins", 100), ("initialValuesSet", 1));

    [Theory]
    [InlineData(COLLECT_DAILY_LOGIN_BONUS)]
    [InlineData(EARN_HEADSTART_BOOSTERS)]
    [InlineData(PURCHASE_BOOSTER)]
    [InlineData(PURCHASE_MAGICAL_BOOSTER)]
    [InlineData(SPEND_GEMS_RANGE)]
    [InlineData(SPEND_MONEY_RANGE)]
    [InlineData(SHARE_GAME)]
    [InlineData(UNLOCK_FURNITURE_RANGE)]
    [InlineData(USE_HEADSTART_BOOSTER)]
    [InlineData(CREATE_BOOSTERS_IN_LEVEL)]
    [InlineData(CLEAR_LEVELS_IN_ROW)]
    [InlineData(CLEAR_LEVELS_WITH_QUIT)]
    [InlineData(EARN_MONEY)]
    [InlineData(WATCH_AD_FOR_2X_REWARD)]
    [InlineData(FEEDBACK)]
    [InlineData(COMPLETE_ROOM)]
    [InlineData(USE_BOOSTER_IN_MATCH_THREE)]
    [InlineData(USE_HEADSTART_BOOSTER_IN_COMBINATION)]
    [InlineData(EARN_GEMS)]
    [InlineData(EARN_INFINITE_LIVES)]
    [InlineData(EARN_MAGIC_BOOSTERS)]
    [InlineData(PURCHASE_3_HEADSTART_BOOSTERS)]
    public void TheDeedCountsForItsQuest(AllQuests kind)
    {
        // A kind listed above without an entry in Deeds throws here, so a new kind has to be added
        // in both places.
        var deed = Deeds[kind];
        using var game = TestGame.Boot(deed.Setup);
        // The deed waits for the manager to have its time, so progress is not reported before
        // that.
        game.RunUntil(() => QuestManager.Required.receivedTimeFromInternet);
        var expected = deed.Do(game);
        // Untouched progress is 0, so an expected 0 would pass without the deed having counted at
        // all.
        Assert.True(expected > 0);
        Assert.Equal(expected, QuestManager.Required.GetProgressForTask(kind));
    }

    /// <summary>A player whose bonus of that day, with the gift of that place in its list, is due.</summary>
    private static GameSetup Bonus(int day, int gift) => Veteran.BonusDue().Having(
        ("DailyBonusCount", day), (day == 6 ? "DailyBonusRandom2" : "DailyBonusRandom1", gift),
        (day == 6 ? "DailyBonusCollectedRandom2" : "DailyBonusCollectedRandom1", 0));

    /// <summary>
    /// The progress depends on the gift that the setup chose, so the caller passes it in and gets
    /// it back as the deed's answer.
    /// </summary>
    private static int TakeTheBonus(TestGame game, int progress)
    {
        game.ReachMenu().EnterRoom(1);
        game.RunUntil(() => game.OffersBonus);
        game.OpenTodaysGift();
        game.Click("Collect");
        return progress;
    }

    private static GameSetup Board(string board, string lines = "") =>
        new GameSetup().InLevel(board, lines, Level).Having(("Gems", 500));

    private static (int Cost, int Pieces) BuyFirstTask(TestGame game)
    {
        game.ReachMenu().EnterRoom(1);
        // The price is read before the purchase, while the first button still belongs to this
        // task.
        var cost = UIManagerMirvale.Required.taskButtons[0].buyCost;
        game.BuyTask(0);
        return (cost, 1);
    }

    /// <summary>
    /// The progress comes as a function because it can only be worked out once the chest is open.
    /// Reading the gems any earlier would give 0.
    /// </summary>
    private static int OpenChest(TestGame game, Func<int> progress)
    {
        game.ReachMenu().EnterRoom(1).CallChest();
        game.RunUntil(() => RewardUI.instance!.tapToOpen.Active);
        game.Click("Chest");
        game.RunUntil(() => game.CanClick("Collect"));
        return progress();
    }

    private static int StartWithBombs(TestGame game, int bombs)
    {
        game.OpenLevelScene();
        // The slots are numbered from 1, so two bombs press BombBoost1 and BombBoost2.
        for (var slot = 1; slot <= bombs; slot++) game.Click("BombBoost" + slot);
        game.Click("StartLevel");
        // The flag first rises and then falls as the chosen boosters are put to use. Waiting only
        // for it to be down could end before they had started.
        game.RunUntil(() => gui_script.ins.usedBooster);
        game.RunUntil(() => !gui_script.ins.usedBooster);
        game.WaitForMove();
        var before = game.MovesLeft;
        new LevelBot(game, 1).TryMove();
        // Waits for the bot's move to be taken from the moves left, so the count is read after a
        // real move.
        game.RunUntil(() => game.MovesLeft < before);
        game.WaitForMove();
        return 1;
    }

    private static int Win(TestGame game, int progress)
    {
        // The deed for wins in a row has already opened the level and set its counter there.
        if (Scenes.Active.Name != SceneNames.Level) game.OpenLevelScene();
        game.StartLevel();
        game.MatchTheReds();
        game.WaitForPage(PageNames.Win);
        return progress;
    }
}
