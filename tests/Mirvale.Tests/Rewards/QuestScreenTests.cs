/*
 * Tests the quest screen and the manager behind it: counting finished quests, the badge over a
 * room, the rows of the list and the offers of daily and weekly tiers. QuestManager keeps
 * progress, stars and claimed tiers, while QuestUI exists only as long as its panel is open and
 * shows one offer at a time. Most tests set the stars directly, open the panel and follow the
 * offer until its claim. Restarts and a change of day in between show what is saved and what
 * starts anew.
 */
using static Mirvale.Rewards.AllQuests;
using static Mirvale.Rewards.RewardH.AllRewards;

namespace Mirvale.Tests.Rewards;

public sealed class QuestScreenTests
{
    private const string DailyClaim = "RewardPanel/Window/DailyButtons/Claim";
    private const string WeeklyClaim = "RewardPanel/Window/WeeklyButtons/Claim";

    /// <summary>
    /// The 10 gems are the base of every sum of gems checked below.
    /// </summary>
    private static readonly GameSetup Veteran =
        new GameSetup().InLevel(27).Having(("Gems", 10), ("FirtAnimationQuest", 1));

    private static QuestManager Quests => QuestManager.Required;
    /// <summary>
    /// There is no instance while the panel is closed, so tests that check for its closing read
    /// QuestUI.instance itself.
    /// </summary>
    private static QuestUI Screen => QuestUI.instance!;

    [Fact]
    public void QuestsAreCountedOnceAndOnlyOverARoom()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().OpenLevelScene();
        // Two quests are taken to their target or past it, and the third gets no progress. That
        // makes two finished quests at 10 stars each.
        QuestSteps.SetTodaysQuests((EARN_MONEY, 2), (CLEAR_LEVELS_WITH_QUIT, 1), (SPEND_GEMS_RANGE, 90));
        Quests.AddProgressForTask(EARN_MONEY, 2);
        Quests.AddProgressForTask(CLEAR_LEVELS_WITH_QUIT, 3);
        // The level scene is open here, so the check must not hand out stars yet.
        Quests.CheckIfAnyQuestIsCompleted();
        Assert.Equal(0, Quests.DailyQuestStars);

        game.EnterRoom(1);
        game.Click("Settings");
        // Closing the settings over the room is enough to bring on the count that was held back.
        game.Click("Options/Window/Close");
        game.RunUntil(() => Quests.DailyQuestStars > 0, 2);
        Assert.Equal((20, 20, 2), (Quests.DailyQuestStars, Quests.WeeklyQuestStars, Quests.totalDailyQuestCompleted));
        Assert.Equal(("2 quests done!", "+20"), (Quests.completedTaskText.Text, Quests.dailyStarCountText.Text));
        Assert.True(Quests.notificationCanvas.Active);
        game.RunFor(5);
        Assert.False(Quests.notificationCanvas.Active);

        Quests.AddProgressForTask(EARN_MONEY, 5);
        Quests.CheckIfAnyQuestIsCompleted();
        // More progress on a quest that is already counted adds no stars. The number of quests
        // finished belongs to the latest check, so it is 0 again.
        Assert.Equal((20, 0), (Quests.DailyQuestStars, Quests.totalDailyQuestCompleted));
    }

    [Theory]
    [InlineData(70, "60", 0, 60)]
    [InlineData(0, "", 190, 0)]
    [InlineData(0, "", 200, 200)]
    [InlineData(110, "20 60 100", 600, 600)]
    public void TheBadgeShowsTheHighestTierReachedWhileOneWaits(int daily, string claimed, int weekly, int badge)
    {
        using var game = TestGame.Boot(Veteran).ReachMenu();
        // With 70 daily stars the tiers 20 and 60 are reached, and only 60 is claimed. The badge
        // still shows 60, the highest reached, because 20 is waiting. With every daily tier
        // claimed, the weekly one decides.
        Quests.DailyQuestStars = daily;
        Quests.WeeklyQuestStars = weekly;
        foreach (var tier in claimed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Quests.SetDailyQuestClaimedAt(int.Parse(tier));
        game.EnterRoom(1);

        var icon = UIManagerMirvale.Required.questButton.giftIcon;
        Assert.Equal((badge, badge > 0), (Quests.CheckIfAnyGiftIsAvailable(), icon.Node.Active));
        // Without a badge the icon is hidden, and there is no picture to compare.
        if (badge == 0) return;
        var dailyTier = Array.IndexOf(Quests.DailyTiers, badge);
        // The pictures of the three daily tiers come first and the weekly ones follow. Tier 60 has
        // picture 1 and tier 200 has picture 3.
        var look = dailyTier >= 0 ? dailyTier : 3 + Array.IndexOf(Quests.WeeklyTiers, badge);
        Assert.Same(QuestsScene.GiftArt(look), icon.Sprite);
    }

    [Fact]
    public void TheIntroductionAndTheHintOfTheListComeOnlyOnce()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(27).Having(("ShowedQuestUnlock", 0))).ReachMenu()
            .EnterRoom(1);
        // The introduction comes up from this check, because the setup says that it has not been
        // shown.
        Quests.CheckIfAnyQuestIsCompleted();
        game.RunUntil(() => QuestUnlocked.IsOpen, 2);
        game.Click("QuestNews/Window/Go");
        game.RunUntil(() => QuestUI.instance is not null);
        game.RunFor(1.5f);
        // The hint scrolls the list down and back by itself. After a second and a half it is still
        // partly down, and three seconds later it is at the top again.
        Assert.InRange(Screen.questsList.Offset.Y, 100, 700);
        game.RunFor(3);
        Assert.Equal(0, Screen.questsList.Offset.Y, 1);

        // The list opens again where it was left, for as long as the game runs.
        game.Wheel(GameDriver.CenterOf(Screen.questsList.Node), -3);
        game.RunFor(1);
        var scrolled = Screen.questsList.Offset.Y;
        Assert.True(scrolled > 100);
        game.Click("QuestsPanel/Window/Close");
        game.OpenQuests();
        Assert.Equal(scrolled, Screen.questsList.Offset.Y, 1);

        game.Click("QuestsPanel/Window/Close");
        // After a restart the list starts at the top again. It is read at the same moment at which
        // the hint was under way before, so a second hint would show here.
        game.KillAndRestart();
        game.ReachMenu().EnterRoom(1);
        Quests.CheckIfAnyQuestIsCompleted();
        game.OpenQuests().RunFor(1.5f);
        Assert.False(QuestUnlocked.IsOpen);
        Assert.Equal(0, Screen.questsList.Offset.Y, 1);
    }

    [Fact]
    public void RowsShowTheirProgressUpToTheTargetAndTheDaysNumbers()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        QuestSteps.SetTodaysQuests((CLEAR_LEVELS_WITH_QUIT, 5), (CLEAR_LEVELS_IN_ROW, 1), (EARN_MONEY, 4));
        // Progress beyond the target is shown as the target, so 7 of 5 reads 5/5.
        Quests.SetProgressForTask(CLEAR_LEVELS_WITH_QUIT, 7);
        Quests.SetProgressForTask(EARN_MONEY, 1);
        game.OpenQuests();

        var rows = Screen.Rows.ToDictionary(row => row.curQuest);
        Assert.Equal([CLEAR_LEVELS_WITH_QUIT, CLEAR_LEVELS_IN_ROW, EARN_MONEY], rows.Keys);
        Assert.Equal(("5/5", true, false), Look(rows[CLEAR_LEVELS_WITH_QUIT]));
        Assert.Equal(("1/4", false, true), Look(rows[EARN_MONEY]));
        // The text names how many levels make a row, which is a different number from the quest's
        // target of 1.
        Assert.Contains($"{QuestManager.ClearLevelsInARowCount}", rows[CLEAR_LEVELS_IN_ROW].questDescriptionText.Text);

        // Gives the progress text, whether the tick shows and whether the go button shows. A
        // finished row has the tick and no button.
        static (string, bool, bool) Look(QuestInfoStat row) =>
            (row.progressText.Text, row.correctSign.Active, row.goButton.Active);
    }

    [Fact]
    public void AGoButtonPointsToTheLevelsAndTheShareQuestCountsAtOnceAndThanksLater()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        QuestSteps.SetTodaysQuests((EARN_MONEY, 4), (SHARE_GAME, 1));
        game.OpenQuests();
        game.Click("QuestEARN_MONEY/Go");
        game.Step(2);
        // The button closes the panel and points an arrow at the way to the levels, which goes
        // away after about two seconds.
        Assert.Null(QuestUI.instance);
        Assert.True(UIManagerMirvale.Required.questArrow.Active);
        game.RunFor(2.1f);
        Assert.False(UIManagerMirvale.Required.questArrow.Active);

        game.OpenQuests();
        Quests.receivedTimeFromInternet = false;
        game.Click("QuestSHARE_GAME/Go");
        // Progress counts with the press itself, before the share sheet is closed and with no
        // frame run in between.
        Assert.Equal(1, Quests.GetProgressForTask(SHARE_GAME));
        game.Click("Sheet/Window/close");
        game.RunUntil(() => !Outside.IsOpen);
        game.RunFor(1.8f);
        // The thanks must not come up as soon as the sheet closes, so it is still absent after 1.8
        // seconds.
        Assert.False(Screen.shareThankYou.Active);
        game.Click("ShareThanks/Window/ok", 1);
        // The panel comes back as a new one, so the rows are read only once it is running and has
        // filled them.
        game.RunUntil(() => QuestUI.instance is { IsRunning: true } && Screen.Rows.Any());
        Assert.True(Screen.Rows.Single(row => row.curQuest == SHARE_GAME).isCompleted);
        Assert.Equal(10, Quests.DailyQuestStars);
    }

    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 200, false, true)]
    [InlineData(20, 0, true, false)]
    public void ATiersDetailsWaitWhileATierOfTheOtherKindIsThereToClaim(int daily, int weekly, bool dailyOpens,
        bool weeklyOpens)
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        game.OpenQuests();
        (Quests.DailyQuestStars, Quests.WeeklyQuestStars) = (daily, weekly);

        Screen.ShowRewardDetails(1);
        var dailyOpened = Screen.detailsPanel.Active;
        // The details must be closed first, or the second check could find the panel still open
        // from the first.
        Screen.HideDetails();
        Screen.ShowRewardDetailsWeekly(200);
        Assert.Equal((dailyOpens, weeklyOpens), (dailyOpened, Screen.detailsPanel.Active));
    }

    [Fact]
    public void DailyTiersAreOfferedOneAtATimeLowestFirstAndPaidAtOnce()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        // Only a share quest stands for the day, so the gems paid below cannot finish a quest and
        // add stars.
        QuestSteps.SetTodaysQuests((SHARE_GAME, 1));
        // 65 stars reach the tiers 20 and 60 but not 100, so two offers follow each other and then
        // the panel is empty.
        Quests.DailyQuestStars = 65;
        var (first, second) = (Quests.GetDailyQuestGems(0), Quests.GetDailyQuestGems(1));

        game.OpenQuests().Click(DailyClaim);
        // The gems are there right after the press, and they count for the quest of earning gems
        // as well.
        Assert.Equal((10 + first, first), (GameConstants.Gems, Quests.GetProgressForTask(EARN_GEMS)));
        // The higher tier stays unclaimed until it is offered in its turn.
        Assert.Equal((true, false), (Quests.GetDailyQuestClaimedAt(20), Quests.GetDailyQuestClaimedAt(60)));

        game.RunUntil(() => Screen.ShownOffer is { Tier: 60 });
        Assert.Equal(new QuestReward(GEMS, second), Assert.Single(Screen.ShownOffer!.Rewards));
        game.Click(DailyClaim);
        game.RunFor(2);
        Assert.Equal((10 + first + second, false), (GameConstants.Gems, Screen.rewardPanel.Active));

        game.KillAndRestart();
        Assert.Equal(10 + first + second, GameConstants.Gems);
        // A paid offer must also be gone from the save, or it would be offered again after the
        // restart.
        Assert.True(PendingOffer.Daily.Read().IsEmpty);
    }

    [Fact]
    public void TheReachedWeeklyTiersAreOfferedTogetherAndWaitForTheirClaimAcrossARestart()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        // 360 stars reach the tiers 200 and 350, and both are put into a single offer.
        Quests.WeeklyQuestStars = 360;
        var (first, second) = (Quests.GetWeeklyQuestGems(0), Quests.GetWeeklyQuestGems(1));
        var (gloves, tornados) = (GameConstants.glove, GameConstants.tornado);
        game.OpenQuests();
        game.RunUntil(() => game.CanClick(WeeklyClaim));
        Assert.Equal([new(GEMS, first), new(GLOVES, 1), new(GEMS, second), new(HAMMER, 1)], Screen.ShownOffer!.Rewards);
        // The tiers are marked as claimed as soon as they are offered, before the player presses
        // anything. From then on only the saved offer remembers that they are unpaid.
        Assert.True(Quests.GetWeeklyQuestClaimedAt(200) && Quests.GetWeeklyQuestClaimedAt(350));

        game.KillAndRestart();
        game.ReachMenu().EnterRoom(1);
        // Although both tiers are marked, the badge still shows the higher one, because the saved
        // offer is waiting.
        Assert.Equal(350, Quests.CheckIfAnyGiftIsAvailable());
        game.OpenQuests().Click(WeeklyClaim);
        // The reward GLOVES is paid into the glove count and HAMMER into the tornado count.
        Assert.Equal((10 + first + second, gloves + 1, tornados + 1),
            (GameConstants.Gems, GameConstants.glove, GameConstants.tornado));
        Assert.Equal(first + second, Quests.GetProgressForTask(EARN_GEMS));
        Assert.Equal(2, Quests.GetProgressForTask(EARN_MAGIC_BOOSTERS));

        game.KillAndRestart();
        game.ReachMenu().EnterRoom(1).OpenQuests().RunFor(3);
        Assert.Equal((false, 0), (Screen.rewardPanel.Active, Quests.CheckIfAnyGiftIsAvailable()));
    }

    [Fact]
    public void ADailyOfferLeftFromAnEarlierDayIsPaidFirstAndTakesNothingOfTheNewDay()
    {
        using var game = TestGame.Boot(Veteran).ReachMenu().EnterRoom(1);
        Quests.DailyQuestStars = 20;
        // Read now, because the same call after the change of day answers for the new day.
        var yesterdays = Quests.GetDailyQuestGems(0);
        game.OpenQuests();
        game.RunUntil(() => game.CanClick(DailyClaim));

        // The day changes while the game is out of focus. On return the panel closes and the daily
        // stars go back to 0.
        game.SetFocus(false);
        game.Host.Now = game.Host.Now.AddDays(1);
        game.SetFocus(true);
        game.RunUntil(() => QuestUI.instance is null);
        Assert.Equal(0, Quests.DailyQuestStars);
        // 25 stars reach the first daily tier of the new day, so yesterday's offer, today's tier
        // and a weekly tier all wait at once.
        Quests.DailyQuestStars = 25;
        Quests.WeeklyQuestStars = 200;
        var todays = Quests.GetDailyQuestGems(0);

        game.OpenQuests();
        Assert.True(game.CanClick(DailyClaim));
        Assert.Equal(new QuestReward(GEMS, yesterdays), Assert.Single(Screen.ShownOffer!.Rewards));
        game.Click(DailyClaim);
        // Paying yesterday's offer must leave today's tier 20 open, although both are the same
        // tier.
        Assert.Equal((10 + yesterdays, false), (GameConstants.Gems, Quests.GetDailyQuestClaimedAt(20)));

        game.RunUntil(() => game.CanClick(DailyClaim));
        game.Click(DailyClaim);
        Assert.Equal((10 + yesterdays + todays, true), (GameConstants.Gems, Quests.GetDailyQuestClaimedAt(20)));
        // The weekly offer comes only after both daily ones are paid.
        game.RunUntil(() => game.CanClick(WeeklyClaim));
        Assert.Equal(200, Screen.ShownOffer!.Tier);
    }

    [Theory]
    [InlineData("AQIB", "Corrupt preference file for daiylyQuestRewardArrayType")]
    [InlineData("#!", "Corrupt preference file for daiylyQuestRewardArrayType")]
    [InlineData("AgcAAAA=", "daiylyQuestRewardArrayType is not a list of whole numbers.")]
    public void ADamagedOfferIsNoOfferAndIsLogged(string stored, string complaint)
    {
        // Only the list of reward types is damaged in each row. The amounts and the day stay the
        // same, so the complaint comes from that one key.
        var damaged = Veteran.Having(("daiylyQuestRewardArrayType", stored),
            ("daiylyQuestRewardArrayValue", "AR4AAAA="), ("daiylyQuestRewardDay", "yesterday"));
        using var game = TestGame.Boot(damaged).ReachMenu().EnterRoom(1);
        // Three seconds give an offer time to appear, so a closed panel means that there was none.
        game.OpenQuests().RunFor(3);
        Assert.False(Screen.rewardPanel.Active);
        Assert.Contains(game.Host.Problems, problem => problem.Text == complaint);
    }

    [Theory]
    [InlineData("watch", 2)]
    [InlineData("close", 1)]
    [InlineData("no video", 1)]
    public void OnlyAWholeClipDoublesTheDailyRewardAndOnlyThatOne(string ending, int times)
    {
        // Without consent to ads there is no video. The question comes up at the start and has to
        // be answered before the menu is reached.
        var setup = ending == "no video"
            ? Veteran with { Settings = SettingsFile.Shipped() with { AdConsentRequired = true } }
            : Veteran;
        using var game = TestGame.Boot(setup);
        if (ending == "no video") game.Click("consent_no");
        game.ReachMenu().EnterRoom(1);
        QuestSteps.SetTodaysQuests((SHARE_GAME, 1));
        // 60 stars make two offers, so the second can show that the doubling ended with the first.
        Quests.DailyQuestStars = 60;
        var (first, second) = (Quests.GetDailyQuestGems(0), Quests.GetDailyQuestGems(1));

        game.OpenQuests().Click("RewardPanel/Window/DailyButtons/Double");
        if (ending == "no video") game.Click("NoVideo/Window/ok");
        else
        {
            Assert.True(Outside.IsOpen);
            if (ending == "close") game.Click("Close", 1);
            // A clip that is watched runs its full length, and one that is closed early ends
            // sooner. The limit leaves a second to spare for both.
            game.RunUntil(() => !Outside.IsOpen, VideoPlayer.Seconds + 1);
            game.Step(2);
        }
        var shown = Screen.rewardContainers[0].Children.Single().Require<GiftRewardsInfo>().valueText.Text;
        // The amount on the panel changes before the claim, so the player sees the doubled number
        // and is then paid the same.
        Assert.Equal($"{first * times}", shown);
        game.Click(DailyClaim);
        Assert.Equal(10 + first * times, GameConstants.Gems);
        // A doubled reward counts once for the video quest, and a clip that was closed or missing
        // counts 0.
        Assert.Equal(times - 1, Quests.GetProgressForTask(WATCH_AD_FOR_2X_REWARD));

        game.RunUntil(() => game.CanClick(DailyClaim));
        game.Click(DailyClaim);
        // The second tier is paid once in each case.
        Assert.Equal(10 + first * times + second, GameConstants.Gems);
    }

    /// <summary>
    /// Minutes turn into hours only when they make whole hours. So 90 reads as minutes, while twice
    /// that is 180 and reads as 3 hours.
    /// </summary>
    [Theory]
    [InlineData(GEMS, 25, "25", "50")]
    [InlineData(UNLIMITEDLIVESFORTIME, 30, "+30 minutes", "+1 hour")]
    [InlineData(UNLIMITEDLIVESFORTIME, 60, "+1 hour", "+2 hours")]
    [InlineData(UNLIMITEDLIVESFORTIME, 90, "+90 minutes", "+3 hours")]
    [InlineData(UNLIMITEDLIVESFORTIME, 120, "+2 hours", "+4 hours")]
    public void ARewardTellsItsAmountAndTwiceIt(RewardH.AllRewards kind, int amount, string once, string twice)
    {
        using var game = TestGame.Empty();
        var text = new Label("");
        var item = TestGame.Spawn(new GiftRewardsInfo { myImage = new Image(), valueText = text });
        item.UpdateGift(kind, amount, plus: false);
        Assert.Equal(once, text.Text);
        // The second call must change nothing: 25 becomes 50 and not 100. The item's own amount
        // stays 25, and only the text is doubled.
        item.DoubleReward();
        item.DoubleReward();
        Assert.Equal((twice, amount), (text.Text, item.rewardAmountThis));
    }
}
