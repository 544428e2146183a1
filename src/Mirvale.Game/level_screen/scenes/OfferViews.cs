/*
 * Builds the popup that offers more moves, and two notices that start hidden. Its buttons send an
 * index through Answer to Question.main, while Asker, which LevelScene puts on the LevelScreen
 * node, holds the accept and refuse buttons. Title, text and picture are chosen anew whenever the
 * popup is shown.
 */
using static Mirvale.LevelScreen.LevelLooks;

namespace Mirvale.LevelScreen;

/// <summary>The offer of more moves, and the notices that can cover a level.</summary>
internal sealed class OfferViews
{
    private static readonly Clip Bob = Clip("Bob")
        .Scale(1.06f, 0.7f, Ease.InOutSine).Then().Scale(1, 0.7f, Ease.InOutSine).Looping();

    public OfferViews()
    {
        Video = LesserButton(ButtonTone.Teal, Term("video_moves"), () => Answer(Question.Video), "ui/icon-video")
            .Named("Answer2");
        var text = Paragraph("");
        // Both pictures share one stage, and the callback below leaves just one of them active.
        var moves = Picture("level/moves-plus", 250, 250).Playing(Bob);
        var dynamite = Picture("level/dynamite-blast", 250, 250).Playing(Bob).Hidden();
        var popup = Popup(Question.PanelName, "",
            Stage(220, Sunburst(400), moves, dynamite),
            text,
            GoalCard(Term("still_needed"), PreviewType.Current),
            Purchase(Term("play_on"), () => Rule.movesOfferPrice, () => Answer(Question.Accept),
                out var accept, out var gems),
            Video,
            LesserButton(ButtonTone.Cream, Term("give_up"), () => Answer(Question.Refuse))
                .Named("Answer1").As(out var refuse));
        Gems = gems;
        Offer = Panel(popup);

        // The order here matches the names: accept is Answer0, refuse is Answer1. The video button
        // is Answer2 but is left out of the array and answers only through its own callback.
        Asker = new Question { answerButtons = [accept.Named("Answer0").Require<Button>(), refuse.Require<Button>()] };
        popup.With(new WhenShown(() =>
        {
            // Blown dynamite outranks a refusal: after a refusal the title is "last_chance"
            // without it, but "dynamite_title" with it.
            var hasBlown = Dynamite.HasAnyBlown;
            (moves.Active, dynamite.Active) = (!hasBlown, hasBlown);

            // A refused offer is made once more, and should not look as if the press had been missed.
            TitleOf(Offer).Term =
                hasBlown ? "dynamite_title" : Asker.Result == Question.Refuse ? "last_chance" : "out_of_moves";
            text.Require<Label>().SetTerm(hasBlown ? "dynamite_text" : "offer_text", Rule.movesOfferCount);
            AudioAssistant.Shot("OutOfMoves");
        }));
    }

    /// <summary>Belongs on a node that stays on, since it has calls pending while its panel is hidden.</summary>
    public Question Asker { get; }

    public CPanel Offer { get; }
    public RectNode Video { get; }
    public Label Gems { get; }

    public RectNode NoVideo { get; } = Popup("NoVideo", Term("no_video_title"),
        Cat("think", 360),
        Paragraph(Term("no_video_text")),
        PrimaryButton(Term("ok"), () => Controller.ShowNoVideoNotice(false))).Hidden();

    public RectNode Reminders { get; } = Popup("Reminders", Term("reminders_title"),
        Picture("pieces/yellow-bell", 220, 220),
        Paragraph(Term("reminders_text")),
        GoButton(Term("ok"), () => Controller.AcceptNotification()))
        .Closable(() => Controller.DeclinePermission()).Hidden();

    /// <summary>
    /// Looked up at each use, so price and count follow the session that is current at that moment.
    /// </summary>
    private static LevelRule Rule => SessionInfo.current.rule;

    private static void Answer(int index) => Question.main.SetResult(index);
}
