namespace Mirvale.LevelScreen;

/// <summary>The bag beside the tray, which opens a drawer with the single-use boosters.</summary>
public sealed class BoosterMenu : SingletonAssistant<BoosterMenu>
{
    public required Node Drawer { get; init; }

    public bool IsOpen => Drawer.Active;

    public void Toggle()
    {
        if (BoosterButton.Offering is { } offer) offer.HideBuyPanel();
        else if (IsOpen) StartLevel();
        else Drawer.Active = BoosterButton.IsBoardReady && SessionInfo.current.settings.sBoostersEnable;
    }

    /// <summary>Ends the choice, and goes back to the board.</summary>
    public void StartLevel()
    {
        SessionInfo.current.boosterSelected = true;
        Drawer.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!IsOpen || BoosterButton.Offering is not null) return;
        if (gui_script.ins.runningPlayingMode != PlayingMode.Wait) StartLevel();
    }

    protected override void OnDisable() => Drawer.Active = false;
}
