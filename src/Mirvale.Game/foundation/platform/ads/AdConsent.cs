namespace Mirvale.Foundation;

public enum ConsentStatus
{
    NotRequired,

    /// <summary>Needed and not given, whether or not the player has been asked.</summary>
    Required,
    Obtained,
}

/// <summary>The player's consent to videos. They collect nothing, so only a setting makes it needed.</summary>
public static class AdConsent
{
    private const string AnswerKey = "AdConsent";

    public static ConsentStatus Status => !GameSettings.Current.AdConsentRequired ? ConsentStatus.NotRequired
        : Saved.Flag(AnswerKey) ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    /// <summary>Shows the form; a player who said no is asked again in the next run.</summary>
    public static void Ask(Action onAnswer) => Outside.Open(new("Consent", Form), onAnswer);

    public static void Forget()
    {
        Prefs.Delete(AnswerKey);
        Prefs.Save();
    }

    private static Node[] Form()
    {
        RectNode form = null!;
        form = Popup("Consent", Term("consent_title"),
            new RectNode("Cats").Sized(PopupContentWidth, 300).Holding(
                SittingCat.Build(Coat.Grey, 0.36f).At(-205, -135),
                SittingCat.Build(Coat.Black, 0.36f).At(205, -135),
                SittingCat.Build(Coat.Ginger, 0.46f).At(0, -150)),
            Paragraph(Term("consent_text")),
            PrimaryButton(Term("consent_yes"), () => Answer(true)),
            TextButton(ButtonTone.Cream, Term("consent_no"), () => Answer(false)));
        return [Canvas.Create("Outside", default).Holding(Backdrop("loading/wallpaper"), form)];

        void Answer(bool agrees)
        {
            Saved.Set(AnswerKey, agrees);
            form.ClosePopup(Outside.Close);
        }
    }
}
