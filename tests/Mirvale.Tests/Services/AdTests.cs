/*
 * Covers rewarded videos from three sides: the offers that a video pays for, the consent that
 * decides whether there are videos, and the spin offered by the Advertising hub. The tests that
 * boot the game see the video or the consent question as the Outside overlay and read rewards from
 * static GameConstants fields. The hub test shows only the nodes it needs and plugs in
 * EagerNetwork, whose doubled report must still pay once.
 */
using Mirvale.Tests.Home;

namespace Mirvale.Tests.Services;

public class AdTests
{
    private static readonly GameSetup Player = new GameSetup().Returning();

    private static AdsManager Ads => AdsManager.Required;

    [Theory]
    [InlineData("watch", true)]
    [InlineData("button", false)]
    [InlineData("escape", false)]
    [InlineData("watch after a change of scene", false)]
    public void OnlyAVideoWatchedToItsEndPaysTheOfferThatAskedForIt(string ending, bool isPaid)
    {
        using var game = TestGame.Boot(Player).OpenLevelScene().StartLevel();
        // Marks the offer that waits for its reward, so it has to be set before the video is
        // shown.
        GameConstants.watchingAdFor3Moves = true;
        // In this case the video is watched to its end, but over a changed scene, and so pays
        // nothing.
        if (ending.EndsWith("scene")) Scenes.LoadOnTop(SceneNames.Language);
        game.Step();

        Assert.True(Ads.CheckIfRewardedAdIsLoaded());
        Ads.showRewardedAdVideo();
        game.RunFor(4.5f);
        Assert.True(Outside.IsOpen);
        if (ending == "button") game.Click("Close");
        if (ending == "escape") game.PressKey(Key.Escape);
        // The two watched cases press nothing, so the overlay has to close by itself soon after
        // the 4.5 seconds already run.
        game.RunUntil(() => !Outside.IsOpen, 1);

        Assert.Equal((isPaid, isPaid), (GameConstants.successAdFor3Moves, GameConstants.WatchedAdFor3Moves == 1));
        // The showing state outlasts the overlay; two seconds later it is cleared and another
        // video is ready.
        Assert.True(Ads.isAdShowing);
        game.RunFor(2.1f);
        Assert.Equal((false, true), (Ads.isAdShowing, Ads.CheckIfRewardedAdIsLoaded()));
    }

    [Fact]
    public void DoublingAChapterRoomsGemsCountsAsAVideoForTheQuests()
    {
        using var game = TestGame.Boot(ChapterRoomFixture.Player.Restored(ChapterRoomFixture.Chapter, ChapterRoomFixture.Level));
        game.ReachMenu().EnterChapterRoom(ChapterRoomFixture.Chapter, ChapterRoomFixture.Level);
        foreach (var button in (string[])["HearStory", "ClosingStory", "ClosingStory"]) game.Click(button);
        game.RunUntil(() => UIManager.Required.rewardPanel.Active);
        // Checked before the video, so that the flag found set below must come from it.
        Assert.False(GameConstants.WatchedAdForQuest);

        game.WatchVideo("LevelReward/Window/Double");
        Assert.Equal((true, 1, "40"), (GameConstants.WatchedAdForQuest, GameConstants.WatchedAdOnLevelEnd,
            UIManager.Required.totalGemsReceivedText.Text));
    }

    [Theory]
    [InlineData("consent_yes", "", true, false)]
    [InlineData("consent_no", "", false, true)]
    [InlineData("consent_yes", "forget", true, true)]
    public void RequiredConsentDecidesWhetherThereAreVideosAndIsAskedAgainUntilGiven(string answer, string then,
        bool hasVideos, bool isAskedAgain)
    {
        using var game = TestGame.Boot(Player with { Settings = new() { AdConsentRequired = true } });
        game.RunUntil(() => Outside.IsOpen);
        game.Click(answer);
        game.ReachMenu();
        Assert.Equal(hasVideos, Ads.CheckIfRewardedAdIsLoaded());
        // The answer was yes and videos are there, yet after this reset the next start has to ask
        // again.
        if (then == "forget") AdmobManager.UMPReset();
        game.RunFor(0.5f);

        game.KillAndRestart();
        // Waits for either outcome and then a second more, so that a question that comes after the
        // menu is noticed too.
        game.RunUntil(() => Outside.IsOpen || Scenes.Find<MainMenu>() is { loadingPanel.Active: false });
        game.RunFor(1);
        Assert.Equal(isAskedAgain, Outside.IsOpen);
        if (isAskedAgain) game.Click("consent_yes");
        game.ReachMenu();
        // Holds in all three cases, as consent was either kept from the first run or given just
        // now.
        Assert.True(Ads.CheckIfRewardedAdIsLoaded());
    }

    [Fact]
    public void TheHubOffersASpinOnlyWhenANetworkHasAVideo()
    {
        using var game = TestGame.Showing(() => [ProfileNodes.Assistants(), new Node("Hub").With(new Advertising())]);
        game.RunUntil(() => TrueTime.IsKnown, 30);
        var (task, spins) = (CurrentUser.main.rewardedSpin, CurrentUser.main[ItemID.spin]);
        // Without a network the task must neither count a video nor grant a spin.
        task.Get();
        Assert.Equal((0, spins), (Reference.Get("Ready Rewarded Ad"), CurrentUser.main[ItemID.spin]));

        Advertising.main.integrations.Add(new EagerNetwork { typeMask = AdType.Rewarded });
        task.Get();
        // Two calls, with a network that reports each end twice, still leave one counted video and
        // one spin.
        task.Get();
        Assert.Equal((1, spins + 1), (Reference.Get("Ready Rewarded Ad"), CurrentUser.main[ItemID.spin]));
    }

    /// <summary>Always has a video, and reports its end twice.</summary>
    internal sealed class EagerNetwork : IAdIntegration
    {
        public override bool IsReady(AdType type) => true;

        /// <summary>
        /// Adding the delegate to itself gives one that runs it twice, both times before Show
        /// returns.
        /// </summary>
        public override void Show(AdType type, Action onComplete) => (onComplete + onComplete)();

        public override string GetZoneID(AdType type) => "";

        public override string GetAppID() => "";

        public override string GetName() => "Eager";
    }
}
