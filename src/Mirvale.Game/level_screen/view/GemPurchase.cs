namespace Mirvale.LevelScreen;

/// <summary>Stands between a buy button and what it buys, and says so when the gems do not reach.</summary>
public sealed class GemPurchase : Component
{
    public const string Refusal = "Refusal";

    public required Func<int> Price { get; init; }
    public required Action Buy { get; init; }
    public required Label PriceLabel { get; init; }
    public required Label ShortfallLabel { get; init; }

    /// <summary>Holds the clip <see cref="Refusal"/>.</summary>
    public required ClipPlayer Balance { get; init; }

    private int Shortfall => Price() - GameConstants.Gems;

    public static string PriceText(int gems) => $"{gems} <icon=ui/gem>";

    public void Press()
    {
        Refresh();
        if (Shortfall <= 0)
        {
            Buy();
            return;
        }

        Balance.Play(Refusal);
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.NOTENOUGHCOINSGEMS);
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        gui_script.ins.UpdateGems();
        PriceLabel.Text = PriceText(Price());
        ShortfallLabel.SetTerm("gems_short", Shortfall);
        ShortfallLabel.Node.Active = Shortfall > 0;
    }
}
