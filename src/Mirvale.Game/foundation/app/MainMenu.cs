/*
 * Runs the menu from its first frame to the next scene. OnStart prepares the picture, language and
 * music, and schedules HideLoading, which decides where a returning or new player goes;
 * GoToOneHome makes a similar choice when play is pressed. Both send an unfinished level through
 * the Loading overlay. GameConstants.showedInitialLoading carries over between shows of the menu,
 * so the loading panel and the title picture belong to the first show only.
 */
namespace Mirvale.Foundation;

/// <summary>
/// The main menu: its start-up duties, the loading panel of its first show, and the way into the game.
/// </summary>
public sealed partial class MainMenu : Component
{
    private const float LoadingPanelSeconds = 1.5f;
    private const float ProgressBarSpeed = 4;
    private const float TallScreen = 1.9f;
    private const float RoomPictureYOnTallScreens = -771;
    private const int ShownLives = 5;
    private const int CheatFingers = 4;
    private const int CheatCoins = 1000;

    /// <summary>Rooms open in order. Without it, the menu unlocks them all.</summary>
    public bool isLockedBuild { get; init; } = true;

    public bool skipGameTutorial { get; private set; }
    public bool cheatsOn { get; init; }

    public required Node loadingPanel { get; init; }
    public required Node loadingProgressBar { get; init; }
    public required Image loadingRoom { get; init; }
    public required IReadOnlyList<Sprite> loadingRoomSprites { get; init; }
    public required Image bg1 { get; init; }

    /// <summary>Stands in front of everything while the title picture is taken.</summary>
    public required Node secondaryBG { get; init; }

    public required IReadOnlyList<string> bgSpriteNames { get; init; }
    public required IReadOnlyList<Node> objectsToHideOnFirstLaunch { get; init; }
    public required RectNode ratePanel { get; init; }
    public required RectNode FirstRunNotice { get; init; }

    private static bool IsLevelUnfinished => GameConstants.MiddleOfGame == 1;

    /// <summary>The play button.</summary>
    public void GoToOneHome()
    {
        ButtonClickAudio();
        if (!SaveData.IsTutorialComplete)
        {
            // Set before the routine is made, because LoadSceneFirst reads it to choose the scene.
            GameConstants.levelToStart = SceneNames.FirstRoom;
            StartRoutine(LoadSceneFirst());
        }
        else if (IsLevelUnfinished) StartRoutine(LoadScene());
        else Scenes.Load(SceneNames.HomeMap);
    }

    public void HideLoading()
    {
        loadingPanel.Active = false;
        // An unfinished level comes first: a player who has one and has also not chosen a language
        // goes straight to the level, without the notice. The update check runs only when neither
        // case applies.
        if (IsLevelUnfinished) StartRoutine(LoadScene());
        else if (!Saved.Flag(LanguageChosenKey)) GreetNewPlayer();
        else Node.Get<UpdateCheck>()?.OnEnterAnimation();
    }

    public void ButtonClickAudio() => AudioManager.PlayButton();

    protected override void OnStart()
    {
        if (!isLockedBuild) UnlockEverything();
        ScreenshotNow.inst?.Forget();
        // The sky is picked before the loading panel is set up, since the screenshot scheduled
        // there shows it through secondaryBG.
        PickBackground();
        ShowLoadingPanelOnce();
        Languages.ApplyStored();
        EnergyManager.Instance.energyCount = ShownLives;
        // Scheduled on every show, even when the loading panel stays hidden, because HideLoading
        // also resumes a level or greets a new player.
        CallAfter(LoadingPanelSeconds, HideLoading);
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        ReportWallet();
    }

    protected override void OnUpdate()
    {
        if (!Device.IsDevMode) return;
        // Counts once per frame while exactly four fingers are down, so half a second at 60 frames
        // a second adds 30 × 1000 = 30,000 coins.
        if (cheatsOn && Input.TouchCount == CheatFingers) GameConstants.Coins += CheatCoins;
        if (skipGameTutorial) Saved.Set(SaveData.TutorialCompleteKey, 1);
    }

    private static Routine LoadScene() => Loading.LoadBehind(SceneNames.Level);

    private static Routine LoadSceneFirst() => Loading.LoadBehind(GameConstants.levelToStart);

    private static void ReportWallet()
    {
        List<(string, object)> wallet =
        [
            ("Star_Count_Total", GameConstants.GetRangeForNumber3(GameConstants.TotalStarsCollected)),
            ("Fish_Count_total", GameConstants.GetRangeForNumberLarge(GameConstants.Gems)),
        ];
        // Without a current room range, the event goes out with no Room_Number entry at all.
        if (EventsHelper.CurrentRoomRange() is { } room) wallet.Add(("Room_Number", room));
        wallet.Add(("TotalTaskCompleted", GameConstants.GetRangeForNumber5(GameConstants.TaskCompleted)));
        EventsHelper.LogEvent("Wallet", [.. wallet]);
    }

    private void UnlockEverything()
    {
        skipGameTutorial = true;
        // Counts from 1 up to and including the maximum: with a maximum of 3 it writes
        // Room1_Unlocked, Room2_Unlocked and Room3_Unlocked.
        for (var room = 1; room <= GameConstants.maxNumberOf0Rooms; room++) Prefs.SetInt($"Room{room}_Unlocked", 1);
    }

    private void PickBackground()
    {
        // With no name picked, both images keep the sprites they have. Otherwise they share one
        // sky, so the title picture matches the menu behind it.
        if (Rng.Looks.Pick(bgSpriteNames) is not { } name) return;
        bg1.Sprite = secondaryBG.Require<Image>().Sprite = Sprite.Load(name);

        // The skies cost the processor differently at rest, so whoever measures it needs to know which one showed.
        Log.Info($"The main menu shows the sky {name}.");
    }

    private void ShowLoadingPanelOnce()
    {
        loadingPanel.Active = !GameConstants.showedInitialLoading;
        if (GameConstants.showedInitialLoading) return;

        GameConstants.showedInitialLoading = true;
        // Fires at 1 second, before HideLoading at 1.5, so the loading panel is still up;
        // secondaryBG hides it from the picture.
        CallAfter(1, Screenshot);
        loadingProgressBar.Require<ClipPlayer>().Speed = ProgressBarSpeed;
        loadingRoom.Sprite = Rng.Looks.Pick(loadingRoomSprites) ?? loadingRoom.Sprite;
        // Strictly taller: a screen of exactly 1.9 keeps the picture where it was laid out.
        if (Screen.Tallness > TallScreen)
            loadingRoom.RectNode.AnchoredPosition = new Vector2(0, RoomPictureYOnTallScreens);
    }
}
