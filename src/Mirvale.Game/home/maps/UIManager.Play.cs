using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// The ways out of a chapter room, the lives that a level needs, and the offer of free gems.
public sealed partial class UIManager
{
    private const int LaunchesBeforeRating = 3;
    private const int OfferedVideos = 3;
    private const string VideosWatchedKey = "AdsRemainingToShow";

    private bool _isLeaving;

    public required Node playButton { get; init; }
    public required Label notEnoughLivesHeaderText { get; init; }
    public required RectNode notEnoughLivesPanel { get; init; }
    public required RectNode lifeBoughtPanel { get; init; }
    public required RectNode allLevelCompletePanel { get; init; }

    public required RectNode watchAdPanel { get; init; }
    public required Node watchAdPanelNormal { get; init; }
    public required Node watchAdPanelGary { get; init; }
    public required Label watchAdPanelText { get; init; }
    public required RectNode gemsReceivedPanel { get; init; }
    public required Label rewardedGemsValueText { get; init; }
    public required RectNode noAdsAvailablePanel { get; init; }

    /// <summary>Set while the tutorial's animation plays, which holds the ways out still.</summary>
    public bool isShowingTutorial { get; set; }

    /// <summary>Every press is counted, also one that finds no life or no level left.</summary>
    public void StartGame()
    {
        EventsHelper.LogEvent("Level_start",
            ("Room_number", EventsHelper.CurrentRoomRange() ?? GameConstants.GetRangeForNumber3(0)),
            ("TotalLevelPlayed", GameConstants.GetRangeForNumber10(GameConstants.Level)),
            ("TotalStarsCollected", GameConstants.GetRangeForNumber10(GameConstants.TotalStarsCollected)),
            ("currentFishCount", GameConstants.GetRangeForNumberLarge(GameConstants.Gems)));
        StopTutorialAnimation();
        AudioManager.PlayButton();
        if (_isLeaving || !HomeActions.CanPlay(allLevelCompletePanel, notEnoughLivesPanel)) return;

        mainPanel.Active = notEnoughCoinsPanel.Active = false;
        // The holiday room's levels are the event's, which its track starts.
        if (EventRewardSystem.instance is { } track)
        {
            track.ShowHideMainPanel(true);
            return;
        }

        GameConstants.isPlayingEventLevel = 0;
        Leave();
        StartRoutine(PhotographAndPlay());
    }

    /// <summary>Back to the chapter's map, or to the home map while that chapter has no map yet.</summary>
    public void BackToLevelSelect()
    {
        if (isShowingTutorial || _isLeaving) return;
        AudioManager.PlayButton();
        if (Manager.thisChapterNum == Chapters.Holiday) AudioManager.instance?.PlayMusic(AllMusics.ROOM);
        GoToMap();
    }

    public void BuyLife()
    {
        notEnoughLivesPanel.Active = false;
        if (!HomeActions.TryBuyLife()) return;
        UpdateGemsAndCoinsTextElement();
        lifeBoughtPanel.Active = true;
    }

    public void OpenSettings()
    {
        if (isShowingTutorial) return;
        AudioManager.PlayButton();
        SettingsMirvale.Open();
    }

    public void ShowHidePlayButton(bool show) => playButton.Active = show;

    // The level is played over a picture of the room, taken while the room's art is still loaded. The room's own
    // bars stay out of it: on a tall screen the level's bars do not cover them.
    private static Routine PhotographAndPlay()
    {
        if (ScreenshotNow.inst is { } camera)
        {
            // The routine runs on the screen's own node, so its parts are hidden and not the node itself.
            Node[] shown = [.. instance?.Node.Children.Where(part => part.Active) ?? []];
            foreach (var part in shown) part.Active = false;
            yield return Wait.For(camera.takeScreenShot());
            foreach (var part in shown) part.Active = true;
        }
        Bundle.UnloadAll();
        yield return Wait.For(HomeActions.LoadLevel());
    }

    public void ShowWatchAdPanel(bool show)
    {
        if (isShowingTutorial) return;
        AudioManager.PlayButton();
        if (!show)
        {
            watchAdPanel.ClosePopup();
            return;
        }

        var watched = Prefs.GetInt(VideosWatchedKey);
        watchAdPanelText.Text = $"{OfferedVideos - watched} / {OfferedVideos}";
        watchAdPanelNormal.Active = watched < OfferedVideos;
        watchAdPanelGary.Active = watched >= OfferedVideos;
        watchAdPanel.Active = true;
    }

    public void WatchAd()
    {
        var ads = AdsManager.Required;
        if (!ads.CheckIfRewardedAdIsLoaded())
        {
            ShowNoAdsAvailable();
            return;
        }
        watchAdPanel.Active = false;
        ads.showRewardedAdVideo();
    }

    public void ShowNoAdsAvailable()
    {
        noAdsAvailablePanel.Active = true;
        watchAdPanel.Active = false;
    }

    private void ShowLevel()
    {
        // The holiday room's button opens the winter's track, at the winter level that is next.
        if (GameManager.IsHolidayTrackPresent())
        {
            levelText.SetTerm("Events/playButton", EventRewardSystem.NextPlace);
            return;
        }
        HomeWidgets.ShowLevel(levelText);
        notEnoughLivesHeaderText.SetTerm(HomeWidgets.LevelTerm, GameConstants.Level);
    }

    private void GoToMap()
    {
        var map = Chapters.MapScene(Manager.thisChapterNum);
        Leave();
        StartRoutine(Loading.LoadBehind(Scenes.CanLoad(map) ? map : SceneNames.HomeMap));
    }

    private void Leave()
    {
        _isLeaving = true;
        GameConstants.InsideRoom = 0;
    }
}
