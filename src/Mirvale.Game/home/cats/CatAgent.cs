/*
 * Picks what the guide cat says and decides what a press does to its bubble. Lines come in through
 * ShowDialog or ShowTutorialDialog, and both hand their text to Say, which prepares it, shows the
 * bubble and starts the typing, after a delay if a repair is to be seen first. OnUpdate answers a
 * press by finishing or closing, skipping the typing, or advancing the tutorial.
 */
namespace Mirvale.Home;

/// <summary>The guide cat's voice: it speaks the tutorial and remarks on what the player buys.</summary>
public sealed class CatAgent : CatSpeaker
{
    private const int EmojiCount = 4, FirstEmojiLevel = 2, LastTutorialStep = 8;
    private const float MarkDelay = 0.4f, RepairDelay = 1;

    public static CatAgent? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<CatAgent?> s_instance = new();

    public Node tapToContinue => Bubble.Mark;
    public bool movementLocked { get; init; }
    public int totalDialogs { get; init; } = 17;
    public int lastIndex { get; private set; } = -1;

    private int lastEmojiIndex { get; set; } = -1;

    /// <summary>
    /// The index is stored before ShowDialog looks at the tutorial, so it moves on even when
    /// nothing is said.
    /// </summary>
    public void ShowRandomDialog() => ShowDialog(lastIndex = DrawOtherThan(lastIndex, totalDialogs), showEmoji: false);

    public void ShowDialog(int line, bool showEmoji)
    {
        myExpression.ShowRandomExpression();
        if (Tutorial.tutorialOn) return;

        typeWriter.finishedTyping = false;
        HideMark();
        // Below level 2 a request for an emoji falls through to the spoken line.
        if (showEmoji && GameConstants.Level >= FirstEmojiLevel)
            Say($"<size=260%><sprite={lastEmojiIndex = DrawOtherThan(lastEmojiIndex, EmojiCount)}></size>");
        else
            Say(Localization.Translate(RandomLines + line));
    }

    public void ShowTutorialDialog(int line)
    {
        // Drops a mark still pending from the line before, which would otherwise show up too early
        // for this one.
        HideMark();
        CallAfter(MarkDelay, EnableTapToContinue);
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.MEOW);
        myExpression.ShowRandomExpression();
        Say(Localization.Translate("Tutorial/tut" + line));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || movementLocked || gui_script.instance is not null) return;
        if (!Tutorial.tutorialOn || Tutorial.instance is not { } tutorial) FinishOrClose();
        else if (IsWaitingForSomethingElse(tutorial)) SkipTyping();
        else tutorial.showNextTutorial();
    }

    /// <summary>
    /// Steps up to 8 can be advanced by a press; from 9 on, or while one of the other conditions
    /// holds, a press only skips the typing.
    /// </summary>
    private static bool IsWaitingForSomethingElse(Tutorial tutorial) =>
        tutorial.PauseSkip || tutorial.counter > LastTutorialStep || tutorial.tutorialHandShop is { Active: true } ||
        UIManagerMirvale.instance is { taskList.Active: true } or { optionsPanel.Active: true };

    /// <summary>
    /// Draws again until the result differs from the last one, so the range needs a second value or
    /// the loop could not end. The starting value of -1 matches no draw.
    /// </summary>
    private static int DrawOtherThan(int last, int count)
    {
        int drawn;
        do drawn = Rng.Looks.Range(0, count);
        while (drawn == last);
        return drawn;
    }

    private void Say(string line)
    {
        if (!IsRunning) return;
        Prepare(line);
        CancelCall(ShowMessageBox);

        // A repair is left a moment to be admired. Its line is written once the bubble is up: a writer asleep in a
        // hidden bubble would wake to an empty label and leave it so.
        if (WorldController.instance?.currentSelectedObject is { noOptions: true })
        {
            dialogBox.Active = false;
            CallAfter(RepairDelay, ShowAndType);
            return;
        }
        ShowMessageBox();
        CallAfter(0, StartTyping);
    }

    private void HideMark()
    {
        CancelCall(EnableTapToContinue);
        tapToContinue.Active = false;
    }

    private void EnableTapToContinue() => tapToContinue.Active = true;
}
