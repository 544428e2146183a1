namespace Kestrane.GameCore;

/// <summary>
/// The item store: offers that give packs of the profile's items, for gems or for a watched video, under group
/// headings. Its entries are placed with the page, each with its own copy of the offer that it shows.
/// </summary>
public sealed partial class LumoStore : SingletonAssistant<LumoStore>
{
    public const string PageName = "Store";

    public List<Item> items { get; init; } = [];
    public List<Group> groups { get; init; } = [];

    /// <summary>Where the entries stand.</summary>
    public Node? container { get; init; }

    /// <summary>The names of the templates of an offer's entry and of a group's heading.</summary>
    public string storeItemContent { get; init; } = "";

    public string storeGroupContent { get; init; } = "";

    /// <summary>Shows the gems that the offers are paid with.</summary>
    public Label? balance { get; init; }

    /// <summary>Drops the offers that cannot be paid for in either way.</summary>
    public void FillTheStore()
    {
        if (container is null || Content.GetPrefab(storeItemContent) is null) return;
        if (Content.GetPrefab(storeGroupContent) is null) return;
        items.RemoveAll(item => item.purchaseType is not (Item.PurchaseType.RewardedVideo
            or Item.PurchaseType.SoftCurrency));
    }

    public IEnumerable<string> RequriedLocalizationKeys() =>
        items.Where(item => item.localized).Concat<Stuff>(groups.Where(group => group.localized))
            .SelectMany(stuff => (string[])[stuff.NameKey, stuff.DescriptionKey]);

    public void RefreshBalance() => balance?.Text = $"{ItemStock.Count(ItemID.coin)}";

    protected override void OnCreate() => ItemCounter.refresh.AddListener(RefreshBalance);

    protected override void OnStart() => FillTheStore();

    protected override void OnEnable() => RefreshBalance();

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(RefreshBalance);
}
