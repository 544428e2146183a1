namespace Mirvale.Home;

// The end of a level's room: the pop-up that it is restored, its closing story, its reward, and the last screen.
public sealed partial class UIManager
{
    /// <summary>How long the restored room is shown on its own before the reward comes.</summary>
    private const float RevealSeconds = 1.5f;

    /// <summary>The claim stores these once the last room of a chapter is restored.</summary>
    private static readonly IReadOnlyDictionary<(int Chapter, int Level), string> ChapterEndFlags =
        new Dictionary<(int Chapter, int Level), string>
        {
            [(1, 4)] = "EvaUnlocked",
            [(2, 4)] = "ThreeUnlocked",
            [(3, 4)] = "FourUnlocked",
            [(4, 5)] = "FiveUnlocked",
            [(Chapters.Holiday, 1)] = "ChristmasCompleted",
        };

    public required RectNode missingStoryPanel { get; init; }
    public required UITextTypeWriter levelEndStoryText { get; init; }
    public required Node continueButton { get; init; }
    public required RectNode rewardPanel { get; init; }
    public required Label levelEndRewardStoryText { get; init; }
    public required Label levelEndGemsText { get; init; }
    public required Label levelEndMagicBacllText { get; init; }
    public required Label levelEndHammerText { get; init; }
    public required Label levelEndBlowerText { get; init; }
    public required Button claimButton { get; init; }
    public required Button doubleRewardButton { get; init; }
    public required Label totalGemsReceivedText { get; init; }
    public required RectNode finalRewardScreen { get; init; }
    public required UITextTypeWriter finalStoryText { get; init; }

    /// <summary>The glow over the restored room while its reward comes.</summary>
    public required Node newRoom { get; init; }

    private int GemsToReceive =>
        GameConstants.WatchedAdOnLevelEnd == 1 ? Manager.levelEndRewardGems * 2 : Manager.levelEndRewardGems;

    /// <summary>The pop-up's button: the closing story, typed out.</summary>
    public void ShowLevelEndStory()
    {
        roomCompletePanel.Active = false;
        missingStoryPanel.Active = true;
        levelEndStoryText.Write(Localization.Translate(Manager.levelEndStory));
    }

    /// <summary>The first tap shows the whole story; the next one goes on to the reward.</summary>
    public void ShowRewardScreen()
    {
        if (!levelEndStoryText.finishedTyping)
        {
            levelEndStoryText.SkipTyping();
            return;
        }
        missingStoryPanel.Active = false;
        newRoom.Active = true;
        CallAfter(RevealSeconds, () => rewardPanel.Active = true);
    }

    /// <summary>Asks for a video, which doubles the gems once it has been watched to its end.</summary>
    public void DoubleReward()
    {
        var ads = AdsManager.Required;
        if (!ads.CheckIfRewardedAdIsLoaded())
        {
            ShowNoAdsAvailable();
            return;
        }
        doubleRewardButton.Interactable = false;
        ads.showRewardedAdVideo();
    }

    /// <summary>What the video service does when a video has been watched while this screen is up.</summary>
    public void VideoWatched()
    {
        GameConstants.WatchedAdOnLevelEnd = 1;
        totalGemsReceivedText.Text = $"{GemsToReceive}";
        doubleRewardButton.Interactable = false;
    }

    public void ClaimReward()
    {
        var manager = Manager;
        if (manager.Rewarded == 1) return;

        if (ChapterEndFlags.TryGetValue((manager.thisChapterNum, manager.thisLevelNum), out var flag)) Saved.Set(flag, 1);
        (claimButton.Interactable, doubleRewardButton.Interactable) = (false, false);
        manager.LevelComplete = manager.Rewarded = 1;
        var gems = GemsToReceive;
        GameConstants.WatchedAdOnLevelEnd = 0;
        GameConstants.Gems += gems;
        PayBoosters(manager);
        QuestManager.instance?.AddProgressForTask(AllQuests.EARN_GEMS, gems);
        manager.RewardAvailable = 0;
        UpdateGemsAndCoinsTextElement();
        rewardPanel.ClosePopup(() => finalRewardScreen.Active = true);
    }

    public void ContinueOnReward() => GoToLevelSelectAfterCompletion();

    public void GoToLevelSelectAfterCompletion()
    {
        if (!_isLeaving) GoToMap();
    }

    private static void PayBoosters(GameManager manager)
    {
        ERewardType.Firework.Grant(manager.levelEndRewardMagicBall);
        ERewardType.Glove.Grant(manager.levelEndRewardHammer);
        ERewardType.Tornado.Grant(manager.levelEndRewardBlower);
        var boosters = manager.levelEndRewardMagicBall + manager.levelEndRewardHammer + manager.levelEndRewardBlower;
        if (boosters > 0) QuestManager.instance?.AddProgressForTask(AllQuests.EARN_MAGIC_BOOSTERS, boosters);
    }

    private void PrepareEnding()
    {
        var manager = Manager;
        levelEndRewardStoryText.Term = manager.levelEndRewardStory;
        levelEndGemsText.Text = $"{manager.levelEndRewardGems}";
        levelEndMagicBacllText.Text = $"{manager.levelEndRewardMagicBall}";
        levelEndHammerText.Text = $"{manager.levelEndRewardHammer}";
        levelEndBlowerText.Text = $"{manager.levelEndRewardBlower}";
        roomCompleteHeaderText.Text =
            Localization.Translate("roomComplete").Replace("1", $"{manager.thisLevelNum}");
        totalGemsReceivedText.Text = $"{GemsToReceive}";
        if (GameConstants.WatchedAdOnLevelEnd == 1) doubleRewardButton.Interactable = false;
    }
}
