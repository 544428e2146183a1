namespace Mirvale.Home;

/// <summary>
/// What the guide and a room's own cat share: a bubble, the line waiting for it, and a face to go with it.
/// </summary>
public abstract class CatSpeaker : Component
{
    protected const string RandomLines = "Dialogs/dialog";

    private const float CloseSeconds = 0.3f;

    public required CatBubble Bubble { get; init; }
    public Expression myExpression => field ??= Node.GetBelow<Expression>(includeInactive: true)!;
    public Label speechText => Bubble.Words;
    public UITextTypeWriter typeWriter => field ??= speechText.Node.Require<UITextTypeWriter>();
    public Node dialogBox => Bubble.Box;
    public Animator dialogAnime => dialogBox.Require<Animator>();

    /// <summary>The translated line that was asked for last.</summary>
    public string dialog { get; private set; } = "";

    // A writer that wakes with its bubble finishes the empty label first, which does not count.
    private bool IsWritten => finishedTyping() && speechText.Text != "";

    public void HideDialog()
    {
        CancelCall(ShowMessageBox);
        CancelCall(ShowAndType);
        if (dialogBox.Active && dialogAnime.CurrentState != CatBubble.Close) dialogAnime.Play(CatBubble.Close);
        CallAfter(CloseSeconds, Disable);
    }

    public void HideDialogForcefull()
    {
        CancelCall(ShowMessageBox);
        CancelCall(ShowAndType);
        Disable();
    }

    public bool finishedTyping() => typeWriter.finishedTyping;

    public void SkipTyping()
    {
        if (IsWritten || dialog == "") return;
        CancelCall(StartTyping);
        StartTyping();
        if (!finishedTyping()) typeWriter.SkipTyping();
    }

    protected override void OnDisable() => HideDialogForcefull();

    /// <summary>Sizes the empty bubble for a line. A closing that is under way no longer applies.</summary>
    protected void Prepare(string line)
    {
        CancelCall(Disable);
        CancelCall(StartTyping);
        CancelCall(ShowAndType);
        dialog = line;
        Bubble.FitAround(line);
    }

    protected void ShowMessageBox()
    {
        dialogBox.Active = true;
        dialogAnime.Play(CatBubble.Open);
    }

    /// <summary>Opens the bubble and writes the line in it at once, for a line that waited with its bubble hidden.</summary>
    protected void ShowAndType()
    {
        ShowMessageBox();
        StartTyping();
    }

    protected void StartTyping()
    {
        speechText.Text = dialog;
        typeWriter.StartWriting();
    }

    protected void FinishOrClose()
    {
        if (!dialogBox.Active) return;
        if (IsWritten) HideDialog();
        else SkipTyping();
    }

    private void Disable() => dialogBox.OrNull()?.Active = false;
}
