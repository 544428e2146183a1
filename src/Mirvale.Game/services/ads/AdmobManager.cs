namespace Mirvale.Services;

/// <summary>Between <see cref="AdsManager"/> and the platform: gets consent, then loads and shows the videos.</summary>
public sealed class AdmobManager : Component
{
    private const float AfterVideoSeconds = 2;

    private RewardedVideo? rewardedAd;
    private bool rewardedAdLoadingInProcess;

    public static bool CanRequestAdsUMP => AdConsent.Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public bool isInitialized { get; private set; }
    public bool adMobRewardedAdLoaded => isInitialized && rewardedAd is { CanShow: true };

    private static AdsManager Facade => AdsManager.Required;

    /// <summary>
    /// Asks for consent in every run that has none, which is where it is needed and not yet given. A run that ends
    /// this step without it has no videos.
    /// </summary>
    public void Init()
    {
        if (CanRequestAdsUMP) Initialize();
        else AdConsent.Ask(onAnswer: () =>
        {
            if (CanRequestAdsUMP) Initialize();
        });
    }

    /// <summary>Forgets the player's answer, so that the next run asks again.</summary>
    public static void UMPReset() => AdConsent.Forget();

    public void RequestRewardedAd()
    {
        if (!isInitialized || rewardedAdLoadingInProcess || adMobRewardedAdLoaded) return;
        rewardedAdLoadingInProcess = true;
        StartRoutine(RewardedVideo.Load(video => (rewardedAd, rewardedAdLoadingInProcess) = (video, false)));
    }

    /// <summary>The game's own sound needs no muting: it stops for as long as the video has the focus.</summary>
    public void ShowRewardedAd()
    {
        if (!adMobRewardedAdLoaded) return;
        CancelCall(DelayAdClose);
        (Facade.canShowOpenAds, Facade.isAdShowing) = (false, true);
        rewardedAd!.Show(OnVideoClosed);
    }

    /// <summary>For developers: shows how consent and the video stand.</summary>
    public void ShowInspector() => OutsideSheet.OpenPage("Ad inspector", "",
        $"Consent: {AdConsent.Status}\nStarted: {isInitialized}\nVideo ready: {adMobRewardedAdLoaded}");

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) GameConstants.OpenAdMinimizeTime = Time.Real;
        else if (!Facade.isAdShowing) Facade.canShowOpenAds = true;
    }

    private void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        Facade.RequestAds();
    }

    private void OnVideoClosed(bool wasWatched)
    {
        CallAfter(AfterVideoSeconds, DelayAdClose);
        if (wasWatched) Facade.FacebookRewardAdComplete();
    }

    private void DelayAdClose() => (Facade.canShowOpenAds, Facade.isAdShowing) = (true, false);
}
