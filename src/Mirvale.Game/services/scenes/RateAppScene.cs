namespace Mirvale.Services;

/// <summary>The request for a rating, the request for feedback that follows a refusal, and the notes of thanks.</summary>
public static class RateAppScene
{
    private const float StarSize = 104;
    private const float NotePortrait = 0.36f;
    private const float NoteTextWidth = PopupContentWidth - 72 - 512 * NotePortrait - 24;
    private const int Stars = 5;

    // The chest asks as its prizes take off; they fly on behind the question instead of across it.
    private const int AboveFlyingRewards = 60;

    private static RateYourApp Controller => RateYourApp.instance!;

    public static Node[] Build()
    {
        var rate = Popup("RateQuestion", Term("rate_app_title"),
                Picture("characters/aaron-happy", 0.66f),
                Row(8, Enumerable.Range(0, Stars).Select(_ => Picture("ui/star", StarSize, StarSize))),
                Paragraph(Term("rate_app_text")),
                TextButton(ButtonTone.Primary, Term("rate_app_yes"), () => Controller.rateUrAppClick(), icon: "ui/icon-rate")
                    .Named("Rate"))
            .Closable(() => Controller.rateUrAppClose());

        var feedback = Popup("FeedbackQuestion", Term("rate_app_feedback_title"),
            Picture("characters/kim-regular", 0.66f),
            Paragraph(Term("rate_app_feedback_text")),
            PrimaryButton(Term("rate_app_feedback_yes"), () => Controller.FeedbackYes()).Named("Yes"),
            TextButton(ButtonTone.Cream, Term("rate_app_feedback_no"), () => Controller.FeedbackNo(), height: 120)
                .Named("No")).Hidden();

        var rateusNote = Note("RateNote", "characters/aaron-happy", "rate_app_rated");
        var feedbackNote = Note("FeedbackNote", "characters/kim-happy", "rate_app_heard");
        var notes = Popup("Notes", Term("rate_thanks"),
            rateusNote, feedbackNote,
            PrimaryButton(Term("ok"), () => Controller.OnClickOkayButton()).Named("Ok")).Hidden();

        var controller = new RateYourApp
        {
            rateObject = rate,
            feedbackObject = feedback,
            rateusNote = rateusNote,
            feedbackNote = feedbackNote,
            notes = notes,
        };
        return
        [
            Canvas.Create("RateApp", new Sorting(Layers.Popups, AboveFlyingRewards)).With(controller).Holding(rate, feedback, notes),
        ];
    }

    // Each note is a card of its own with its own cat, so that two notes read as two short thanks, one after the other.
    private static RectNode Note(string name, string portrait, string term) => Card(Row(24,
            Picture(portrait, NotePortrait),
            Paragraph(Term(term), NoteTextWidth, Theme.Body with { Alignment = Anchor.Left })))
        .Named(name);
}
