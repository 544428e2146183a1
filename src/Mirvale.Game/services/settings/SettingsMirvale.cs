/*
 * Answers the buttons of the settings screen. OnCreate sets the static instance, through which the
 * handlers reach this component and by which Open tells whether the screen is there. The toggles
 * write to GameConstants first and then redraw the switches from what is stored. ShowPage swaps
 * the main page and the two notes of thanks, while the share page and the credits are switched on
 * and off by themselves.
 */
namespace Mirvale.Services;

/// <summary>The settings screen, which is loaded on top of a room or the map.</summary>
public sealed class SettingsMirvale : Component
{
    /// <summary>
    /// A volume up to and including this shows the off switch: 0.05 counts as off, 0.06 as on.
    /// </summary>
    private const float SilentUpTo = 0.05f;
    private const float NoteDelay = 1;
    private const string PostcardFile = "MyImage.png";

    public static SettingsMirvale? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<SettingsMirvale?> s_instance = new();

    public required Node sfxOnButton { get; init; }
    public required Node sfxOffButton { get; init; }
    public required Node musicOnButton { get; init; }
    public required Node musicOffButton { get; init; }

    /// <summary>Laid over the reminders switch while they are off.</summary>
    public required Node notificationOffObject { get; init; }

    public required Node settingsPanel { get; init; }
    public required Node feedbackNote { get; init; }
    public required Node rateNote { get; init; }
    public required Node sharePanel { get; init; }
    public required Node creditsPanel { get; init; }

    /// <summary>The postcard on the share page.</summary>
    public required RectNode shareImage { get; init; }

    public bool feedbackActive => feedbackNote.Active;
    public bool rateActive => rateNote.Active;

    /// <summary>Loads the screen on top, unless it is there already.</summary>
    public static void Open()
    {
        if (instance is null) Scenes.LoadOnTop(SceneNames.Settings);
    }

    public void ToggleSFX()
    {
        // Stored before the two calls below, which are given no value: UpdateSfxAndMusicButtons
        // reads the volume back from GameConstants.
        GameConstants.SFXVolume = Toggled(GameConstants.SFXVolume);
        AudioManager.instance?.UpdateSFXVolume();
        UpdateSfxAndMusicButtons();
    }

    public void ToggleMusic()
    {
        GameConstants.MusicVolume = Toggled(GameConstants.MusicVolume);
        AudioManager.instance?.UpdateMusicVolume();
        UpdateSfxAndMusicButtons();
    }

    public void ToggleNotification()
    {
        GameConstants.Notification = !GameConstants.Notification;
        UpdateNotificationMarker();
    }

    public void SelectLanguage() => Scenes.LoadOnTop(SceneNames.Language);

    public void MoreGames() => Services.MoreGames.Open();

    public void ShowLeaderboard() => LeaderboardManager.instance?.ShowLeaderboard();

    public void feedback()
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.FEEDBACK, 1);
        // The note is timed from the click and does not depend on what the player does on the
        // page.
        CallAfter(NoteDelay, OnEnterFeedbackNote);
        OpenPage("feedback", GameSettings.Current.FeedbackPage);
    }

    public void rateUrApp()
    {
        CallAfter(NoteDelay, OnEnterRateNote);
        ServicesHelper.OpenStoreForReview();
    }

    public void likeus() => OpenPage("follow_us", GameSettings.Current.SocialPage);

    public void OnClickPrivacyPolicy() =>
        OpenPage("privacy", GameSettings.Current.PrivacyPage, Localization.Translate("privacy_text"));

    public void OnEnterFeedbackNote() => ShowPage(feedbackNote);

    public void OnEnterRateNote() => ShowPage(rateNote);

    public void OnClickOkayButton() => ShowPage(settingsPanel);

    public void OpenShare() => sharePanel.Active = true;

    public void Share() => Invitation.Share();

    public void ScreenshotSaved() => StartRoutine(SharePostcard());

    public void ShoHideCredits(bool show) => creditsPanel.Active = show;

    public void ExitSettings()
    {
        // Feedback and sharing add quest progress while this screen is open, so completed quests
        // are looked for on the way out, though only where there is a UIManagerMirvale.
        if (UIManagerMirvale.instance is not null) QuestManager.instance?.CheckIfAnyQuestIsCompleted();
        AudioManager.PlayButton();
        Scenes.Unload(SceneNames.Settings);
    }

    public void UpdateSfxAndMusicButtons()
    {
        // The off switch follows from the volume and the on switch from the off switch, so just
        // one of each pair shows.
        musicOffButton.Active = GameConstants.MusicVolume <= SilentUpTo;
        musicOnButton.Active = !musicOffButton.Active;
        sfxOffButton.Active = GameConstants.SFXVolume <= SilentUpTo;
        sfxOnButton.Active = !sfxOffButton.Active;
    }

    protected override void OnCreate()
    {
        instance = this;
        UpdateSfxAndMusicButtons();
        UpdateNotificationMarker();
    }

    /// <summary>
    /// Only a volume of exactly 1 turns to 0. Any other, such as 0 or 0.5, turns to 1.
    /// </summary>
    private static float Toggled(float volume) => volume == 1 ? 0 : 1;

    private static void OpenPage(string titleTerm, string address, string text = "") =>
        OutsideSheet.OpenPage(Localization.Translate(titleTerm), address, text);

    /// <summary>
    /// Captures the postcard from the screen, so the share page must be showing when this runs.
    /// </summary>
    private Routine SharePostcard()
    {
        // The capture needs a finished picture, so it waits until the frame has been drawn.
        yield return Wait.EndOfFrame;
        var bounds = shareImage.WorldBounds;
        var corner = Screen.FromWorld(bounds.Min);
        // Rect takes a corner and a size, both in screen units. The size is therefore the
        // difference of two converted corners: (100, 200) and (400, 500) give (300, 300).
        var png = Screen.Capture(new Rect(corner, Screen.FromWorld(bounds.Min + bounds.Size) - corner));
        // A failed write is only logged, because the sprite below is made from the bytes in memory
        // and the sharing can go on without the file. Exceptions that are not file failures pass
        // through.
        try
        {
            Device.Files.Replace(PostcardFile, png);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"{PostcardFile} cannot be written: {exception.Message}");
        }
        Invitation.Share(Sprite.FromPng(PostcardFile, png)!);
    }

    private void UpdateNotificationMarker() => notificationOffObject.Active = !GameConstants.Notification;

    private void ShowPage(Node page)
    {
        // Leaves just the given page active. It must be one of these three, or all of them would
        // be hidden.
        foreach (var each in new[] { settingsPanel, feedbackNote, rateNote }) each.Active = each == page;
    }
}
