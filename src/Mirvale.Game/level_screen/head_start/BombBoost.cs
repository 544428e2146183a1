namespace Mirvale.LevelScreen;

/// <summary>
/// The start panel's switch for one pre-level bomb. With none left in its slot, it leads to the purchase. Two switches
/// share the second slot, and choosing one puts the other's bomb away.
/// </summary>
public sealed class BombBoost : Component
{
    /// <summary>The keys of the bombs that it chooses. The line bombs have two, for the way up that is drawn.</summary>
    public required IReadOnlyList<string> keys { get; init; }

    public required Label boostCount { get; init; }
    public required Node tick { get; init; }
    public required Node plus { get; init; }
    public required Image myImage { get; init; }
    public required Sprite selected { get; init; }
    public required Sprite unselected { get; init; }

    public BombSlot Slot => BombSlot.OfKey(keys[0])!.Value.Slot;

    private bool IsOn => keys.Any(key => BombSlot.OfKey(key)!.Value.Choice == Slot.Choice);

    public void SelectBoost()
    {
        var (screen, slot) = (gui_script.ins, Slot);
        if (slot.Count < 1) screen.OpenBombPurchase(slot.Number);
        else if (IsOn) slot.Choice = GameConstants.BombBoosts.NONE;
        else screen.Bomb(keys[keys.Count > 1 ? Rng.Looks.Range(0, keys.Count) : 0]);
        screen.UpdateHSBombs();
    }

    public void Init()
    {
        boostCount.Text = $"{Slot.Count}";
        plus.Active = Slot.Count < 1;
        tick.Active = IsOn;
        myImage.Sprite = IsOn ? selected : unselected;
    }

    protected override void OnEnable()
    {
        gui_script.BuyBomb.AddListener(Init);
        Init();
    }

    protected override void OnDisable() => gui_script.BuyBomb.RemoveListener(Init);
}
