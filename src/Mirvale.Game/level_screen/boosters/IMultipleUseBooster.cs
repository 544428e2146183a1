namespace Mirvale.LevelScreen;

/// <summary>A booster that waits for the player to tap a cell, and can be put away until then.</summary>
public abstract class IMultipleUseBooster : IBooster
{
    /// <summary>How long the board ignores the pointer after a booster has been used or put away.</summary>
    public const float BlockSeconds = 1.5f;

    protected const float PollSeconds = 0.1f;

    private bool canceled;
    private bool _isCommitted;

    /// <summary>The cells that may be tapped; empty while none is asked for.</summary>
    public IReadOnlyList<Slot> Targets { get; private set; } = [];

    /// <summary>The cell that was tapped last.</summary>
    protected Slot? slot { get; private set; }

    public override void Initialize()
    {
        canceled = false;
        slot = null;
        base.Initialize();
    }

    /// <summary>Comes too late once a cell has been accepted: the effect is then had, and must be paid for.</summary>
    public void Cancel() => canceled |= !_isCommitted;

    public bool IsCanceled() => canceled;

    public virtual void OnClick(Slot? tapped) => slot = tapped;

    /// <summary>Ends with the booster cancelled, or with one of the targets in <see cref="slot"/>.</summary>
    protected Routine ChooseTarget(List<Slot> targets)
    {
        var control = ControlAssistant.main;
        Targets = targets;
        canceled |= targets.Count == 0;
        targets.ForEach(target => target.Highlight());
        control.ChangeMode(ControlAssistant.ControlMode.Click);
        control.onClick.AddListener(OnClick);

        while (!canceled && (slot is null || !targets.Contains(slot))) yield return Wait.Seconds(PollSeconds);

        control.ChangeMode(ControlAssistant.ControlMode.Regular);
        control.onClick.RemoveListener(OnClick);
        targets.ForEach(target => target.Unlight());
        Targets = [];
        _isCommitted = !canceled;
        BoosterUI.main.cancel.Interactable = false;
    }
}
