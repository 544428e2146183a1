namespace Mirvale.Services;

/// <summary>
/// Asks for a rating, and a player who would rather not is asked for feedback instead. Both lead out of the game;
/// when the player comes back, a note thanks them.
/// </summary>
public sealed class RateYourApp : Component
{
    public required Node rateObject { get; init; }
    public required Node feedbackObject { get; init; }
    public required Node feedbackNote { get; init; }
    public required Node rateusNote { get; init; }

    /// <summary>The pop-up that holds the notes, shown while either is.</summary>
    public required Node notes { get; init; }

    public bool deviceActive { get; private set; }
    public bool rateActive { get; private set; }
    public bool feedbackActive { get; private set; }

    public static RateYourApp? instance => Scenes.Find<RateYourApp>();

    private static string VersionRatedKey => "GameRated" + GameConstants.gameVersion;

    public void rateUrAppClose()
    {
        AudioManager.PlayButton();
        rateObject.Active = false;
        feedbackObject.Active = true;
    }

    public void rateUrAppClick()
    {
        rateActive = true;
        HideQuestions();
        GameConstants.GameRated = true;
        Prefs.SetInt(VersionRatedKey, 1);
        OutsideSheet.OpenPage(Localization.Translate("rate"), GameSettings.Current.StorePageLink,
            Localization.Translate("rate_app_no_store"));
    }

    public void FeedbackYes()
    {
        feedbackActive = true;
        HideQuestions();
        QuestManager.instance?.AddProgressForTask(AllQuests.FEEDBACK, 1);
        Prefs.SetInt(VersionRatedKey, 1);
        AudioManager.PlayButton();
        OutsideSheet.OpenPage(Localization.Translate("feedback"), GameSettings.Current.FeedbackPage,
            Localization.Translate("rate_app_no_form"));
    }

    public void FeedbackNo()
    {
        AudioManager.PlayButton();
        GameConstants.GameLaunchCounterForRate = 0;
        Scenes.Unload(SceneNames.RateApp);
    }

    public void OnClickOkayButton()
    {
        AudioManager.PlayButton();
        Scenes.Unload(SceneNames.RateApp);
    }

    protected override void OnCreate()
    {
        feedbackActive = rateActive = false;
        deviceActive = true;
        feedbackNote.Active = rateusNote.Active = false;
        ShowNotesIfAny();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && !deviceActive) ShowReturnNotes();
        deviceActive = hasFocus;
    }

    // A player who rated has, by the stored flag, also told us something, so a rater sees both notes.
    private void ShowReturnNotes()
    {
        if (feedbackActive) feedbackNote.Active = true;
        if (rateActive)
        {
            feedbackNote.Active = false;
            rateusNote.Active = true;
        }
        if (GameConstants.GameRated) feedbackNote.Active = true;
        ShowNotesIfAny();
    }

    private void ShowNotesIfAny() => notes.Active = feedbackNote.Active || rateusNote.Active;

    private void HideQuestions() => rateObject.Active = feedbackObject.Active = false;
}
