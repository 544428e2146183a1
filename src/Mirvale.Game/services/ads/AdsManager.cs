namespace Mirvale.Services;

/// <summary>
/// What screens ask for a rewarded video, the only advertisement there is. The reward does not return to the asker:
/// <see cref="FacebookRewardAdComplete"/> hands it to whatever is open when the video ends.
/// </summary>
public sealed class AdsManager : Lasting<AdsManager>
{
    private const float StartDelay = 0.2f;
    private const float ReloadDelay = 1;

    public required AdmobManager admob { get; init; }

    /// <summary>Test mode, in which the day clocks go by the device.</summary>
    public bool testAds { get; init; }

    public bool showCheats { get; init; }
    public string version { get; init; } = "";

    /// <summary>True from the start of a video until a little after it has closed.</summary>
    public bool isAdShowing { get; set; }

    /// <summary>False while the game itself has sent the player away, to a video or a page.</summary>
    public bool canShowOpenAds { get; set; } = true;

    /// <summary>Whether a video can be shown now. When none can, one is asked for.</summary>
    public bool CheckIfRewardedAdIsLoaded()
    {
        if (admob.adMobRewardedAdLoaded) return true;
        RequestRewardedAd();
        return false;
    }

    public void showRewardedAdVideo()
    {
        admob.ShowRewardedAd();
        CheckIfRewardedAdIsLoaded();
    }

    public void RequestRewardedAd() => admob.RequestRewardedAd();

    /// <summary>What the network does once it has started: the first video is asked for.</summary>
    public void RequestAds() => RequestRewardedAd();

    /// <summary>Pays for a video that was watched to its end.</summary>
    public void FacebookRewardAdComplete()
    {
        // Coming back from the video made the quests forget the time, and what the reward reports must still count.
        if (GameConstants.Level > GameConstants.levelToStartQuests && QuestManager.instance is { } quests)
            quests.receivedTimeFromInternet = true;
        CallAfter(ReloadDelay, RequestRewardedAd);

        if (QuestUI.instance is { } questsScreen)
        {
            questsScreen.AdSuccess();
            CountForQuests();
            return;
        }

        var isForMoves = GameConstants.watchingAdFor3Moves && gui_script.instance is not null;
        GameConstants.watchingAdFor3Moves = false;
        if (isForMoves) RewardExtraMoves();
        else RewardAtHome();
    }

    protected override void OnEnable() => Scenes.Opened.AddListener(ForgetMovesOffer);

    protected override void OnStart() => CallAfter(StartDelay, admob.Init);

    protected override void OnDisable() => Scenes.Opened.RemoveListener(ForgetMovesOffer);

    private static void RewardExtraMoves()
    {
        GameConstants.WatchedAdFor3Moves = 1;
        GameConstants.WatchedAdFor3MovesBool = true;
        GameConstants.successAdFor3Moves = true;
        Question.main.AdSuccess();
    }

    private static void RewardAtHome()
    {
        if (RewardUI.instance is { } chest)
        {
            chest.DoubleRewardOnWatchAd();
            CountForQuests();
        }
        else if (DailyRewardHandler.instance is { background.IsActiveInScene: true } bonus)
        {
            bonus.OnAdSucessful();
            GameConstants.WatchedAdForQuest = true;
        }
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        if (UIManager.instance is not { } chapterRoom) return;
        GameConstants.WatchedAdForQuest = true;
        chapterRoom.VideoWatched();
    }

    /// <summary>Tells the quests of a video watched for a reward, and has them count it now.</summary>
    private static void CountForQuests()
    {
        GameConstants.WatchedAdForQuest = true;
        if (GameConstants.Level >= GameConstants.levelToStartQuests) QuestManager.instance?.EnableInternetTime();
    }

    private void ForgetMovesOffer(Scene opened) => GameConstants.watchingAdFor3Moves = false;
}
