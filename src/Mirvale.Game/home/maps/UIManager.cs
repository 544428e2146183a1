namespace Mirvale.Home;

/// <summary>The screen of a chapter room: balances, the objects still to restore, the looks, the level and its reward.</summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance { get => field.OrNull(); private set; }

    /// <summary>The bottom bar with the balances and the buttons.</summary>
    public required RectNode mainPanel { get; init; }

    public required Label coinsBalanceText { get; init; }
    public required Label gemsValueText { get; init; }
    public required RectNode notEnoughCoinsPanel { get; init; }
    public required RectNode roomCompletePanel { get; init; }

    /// <summary>Shows the bottom bar, unless the room-complete pop-up is up.</summary>
    public void ShowMainPanel()
    {
        if (roomCompletePanel.Active) return;
        mainPanel.Active = true;
    }

    public void ShowNotEnoughCoins(bool show) => notEnoughCoinsPanel.Active = show;

    protected override void OnCreate() => instance = this;
}
