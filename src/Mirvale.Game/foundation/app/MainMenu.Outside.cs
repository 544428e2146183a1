/*
 * Covers the first-run notice and the menu's links to the outside. HideLoading calls
 * GreetNewPlayer while the language flag is unset, which puts up FirstRunNotice.
 * MultipleButtonsAlertClosed then branches on the pressed text: Accept stores consent and may go
 * on to the language scene, while any other text opens the privacy page with the notice still up.
 */
namespace Mirvale.Foundation;

// The first-run notice, and what leads out of the game: sharing, rating and the privacy page.
public sealed partial class MainMenu
{
    /// <summary>The two answers to the first-run notice.</summary>
    public const string Accept = "OK", ReadTerms = "TERMS OF SERVICE";

    private const string TitlePictureFile = "Intro.png";

    /// <summary>
    /// The key ends in the number of languages, so a changed count gives a key not yet stored:
    /// going from 12 to 13 greets the player and offers the language choice once more.
    /// </summary>
    private static readonly string LanguageChosenKey = "LanguageSelected" + GameConstants.numOfLanguages;

    public void MultipleButtonsAlertClosed(string pressedButton)
    {
        Log.Info("Alert dialog closed");
        Log.Info("ButtonPressed=" + pressedButton);
        if (pressedButton == Accept) AcceptTerms();
        else
        {
            EventsHelper.LogEvent("termsofserviceaccept");
            ShowTermsOfService();
            OutsideSheet.OpenPage(
                Localization.Translate("terms_of_service"), GameSettings.Current.PrivacyPage,
                Localization.Translate("privacy_text"));
        }
    }

    public void ShowTermsOfService() => FirstRunNotice.Active = true;

    public void Share()
    {
        ButtonClickAudio();
        Invitation.Share();
    }

    public void rateUrApp()
    {
        CallAfter(1, ShowRateNote);
        ButtonClickAudio();
        ServicesHelper.OpenStoreForReview();
    }

    public void ShowRateNote() => ratePanel.Active = true;

    public void OkayOnRateNote() => ratePanel.ClosePopup();

    public void Screenshot() => StartRoutine(SaveAndShare());

    private void GreetNewPlayer()
    {
        HideFirstLaunchExtras();
        ShowTermsOfService();
    }

    private void AcceptTerms()
    {
        SaveData.Required.SetInt("LanguageSet", 1);
        EventsHelper.LogEvent("termsofservice");
        Saved.Set("termsAndC", 1);
        FirstRunNotice.ClosePopup();
        // The flag is stored just before the language scene opens, so a later acceptance under the
        // same key stops here.
        if (Saved.Flag(LanguageChosenKey)) return;

        Saved.Set(LanguageChosenKey, 1);
        Scenes.LoadOnTop(SceneNames.Language);
        HideFirstLaunchExtras();
    }

    private void HideFirstLaunchExtras()
    {
        foreach (var extra in objectsToHideOnFirstLaunch) extra.Active = false;
    }

    private Routine SaveAndShare()
    {
        secondaryBG.Active = true;
        // The cover must be drawn before the capture, hence the wait for the end of the frame. It
        // comes down before the file is written, so a failed write cannot leave it up.
        yield return Wait.EndOfFrame;
        var picture = Screen.Capture();
        secondaryBG.Active = false;
        try
        {
            Device.Files.Replace(TitlePictureFile, picture);
            Log.Info("screenshot saved!");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Warning($"{TitlePictureFile} cannot be written: {exception.Message}");
        }
    }
}
