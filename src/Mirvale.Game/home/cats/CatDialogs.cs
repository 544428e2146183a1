namespace Mirvale.Home;

/// <summary>The voice and the reactions of a cat that has moved in.</summary>
public sealed class CatDialogs : CatSpeaker
{
    public const int LineCount = 18;

    private const float TypingDelay = 0.5f, AwakeSeconds = 2;

    /// <summary>The line that was drawn last.</summary>
    public int index { get; private set; }

    private CharAnimator Figure => field ??= Node.Require<CharAnimator>();

    /// <summary>
    /// Says a random line. A cat speaks only while the guide is about, even hidden, as the lines are the guide's.
    /// </summary>
    public void ShowRandomDialog()
    {
        if (CatAgent.instance is null) return;
        ShowDialog(index = Rng.Looks.Range(0, LineCount));
    }

    /// <summary>Says a line, or falls silent when the cat is already speaking.</summary>
    public void ShowDialog(int line)
    {
        if (!IsRunning) return;
        myExpression.ShowRandomExpression();
        if (dialogBox.Active)
        {
            HideDialog();
            return;
        }

        Prepare(Localization.Translate(RandomLines + line));
        ShowMessageBox();
        typeWriter.finishedTyping = false;
        CallAfter(TypingDelay, StartTyping);
    }

    public void StartAnimationInstantly()
    {
        myExpression.ShowRandomExpression();
        CallAfter(0.1f, StartRandomAnimations);
    }

    public void StartRandomAnimations()
    {
        if (Figure.IsWalking) return;
        Figure.ReactAtRandom();
        CancelCall(GoToMeditation);
        CallAfter(AwakeSeconds, GoToMeditation);
    }

    public void GoToMeditation() => Figure.GoToMeditation();

    protected override void OnUpdate()
    {
        if (!Input.PointerReleased) return;
        if (dialogBox.Active) FinishOrClose();
        else if (Figure.WasJustTapped) ShowRandomDialog();
    }
}
