namespace Mirvale.LevelScreen;

/// <summary>Covers the tray while a booster runs: says what to do, and lets the player put the booster away.</summary>
public sealed class BoosterUI : SingletonAssistant<BoosterUI>
{
    public const string ShowClip = "ScoreBonusShow", HideClip = "ScoreBonusHide";

    public required Button cancel { get; init; }

    /// <summary>On the node that is shown. It runs on real time.</summary>
    public required ClipPlayer anim { get; init; }

    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required Label Message { get; init; }

    /// <summary>Whether a booster is waiting for its cell, and may still be put away.</summary>
    public bool CanCancel => cancel.Node.IsActiveInScene && cancel.Interactable;

    public Routine Show(IBooster booster)
    {
        Present(booster, booster.Acting == booster ? booster.FirstMessage() : booster.description);
        cancel.Node.Active = cancel.Interactable = booster is IMultipleUseBooster;
        anim.Node.Active = true;
        AudioAssistant.Shot("BoosterReady");
        return Play(ShowClip);
    }

    public void Present(IBooster booster, string message) =>
        (Icon.Sprite, Title.Text, Message.Text) = (booster.icon, booster.title, message);

    public Routine Hide()
    {
        yield return Wait.For(Play(HideClip));
        anim.Node.Active = false;
    }

    public void Cancel()
    {
        BoosterAssistant.main.Cancel();
        gui_script.ins.CancelBooster(IMultipleUseBooster.BlockSeconds);
    }

    public Routine Play(string clip)
    {
        if (clip == "") yield break;
        anim.Play(clip);
        yield return Wait.While(anim.IsPlaying);
    }

    protected override void OnCreate() => cancel.Clicked.AddListener(Cancel);
}
