namespace Mirvale.LevelScreen;

/// <summary>The bag beside the tray, which opens a drawer with the single-use boosters.</summary>
public sealed class BoosterMenu : SingletonAssistant<BoosterMenu>
{
    public required Node Drawer { get; init; }

    public bool IsOpen => Drawer.Active;

    // The board need not be at rest: a goal icon that lands late stirs it for a moment, and would swallow the press.
    private static bool MayBeOpen =>
        SessionInfo.current is { isPlaying: true, mBooster: null, settings.sBoostersEnable: true } session
        && !session.IsCompleteTarget() && !session.OutOfLimit();

    public void Toggle()
    {
        if (BoosterButton.Offering is { } offer) offer.HideBuyPanel();
        else if (IsOpen) StartLevel();
        else Drawer.Active = MayBeOpen;
    }

    /// <summary>Ends the choice, and goes back to the board.</summary>
    public void StartLevel()
    {
        SessionInfo.current.boosterSelected = true;
        Drawer.Active = false;
    }

    protected override void OnUpdate()
    {
        if (IsOpen && BoosterButton.Offering is null && !MayBeOpen) StartLevel();
    }

    protected override void OnDisable() => Drawer.Active = false;
}
