namespace Mirvale.LevelScreen;

/// <summary>The start panel's switch for one pre-level bomb. With none left, it leads to the purchase.</summary>
public sealed class BombBoost : Component
{
    public required BombSlot Slot { get; init; }
    public required Label boostCount { get; init; }
    public required Node tick { get; init; }
    public required Node plus { get; init; }
    public required Image myImage { get; init; }
    public required Sprite selected { get; init; }
    public required Sprite unselected { get; init; }

    public void SelectBoost()
    {
        if (Slot.Count < 1) gui_script.ins.OpenBombPurchase(Slot.Number);
        else Slot.Toggle();
        Init();
    }

    public void Init()
    {
        boostCount.Text = $"{Slot.Count}";
        plus.Active = Slot.Count < 1;
        tick.Active = Slot.IsChosen;
        myImage.Sprite = Slot.IsChosen ? selected : unselected;
    }

    protected override void OnEnable()
    {
        gui_script.BuyBomb.AddListener(Init);
        Init();
    }

    protected override void OnDisable() => gui_script.BuyBomb.RemoveListener(Init);
}
