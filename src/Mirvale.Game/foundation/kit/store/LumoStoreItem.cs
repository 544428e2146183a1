namespace Kestrane.GameCore;

/// <summary>Shows one offer of the store with its price, and takes it when its button is pressed.</summary>
public sealed class LumoStoreItem : Component
{
    public required Label price { get; init; }
    public required Button purchaseButton { get; init; }
    public required Image icon { get; init; }
    public required Label title { get; init; }

    /// <summary>What the offer gives, under its title; hidden when there is nothing to say.</summary>
    public required Label description { get; init; }

    /// <summary>How many of the item the pack gives, and how many the player has; for a pack of one kind.</summary>
    public Label? amount { get; init; }

    /// <summary>Its parent is the badge that it stands on.</summary>
    public Label? stock { get; init; }

    /// <summary>The picture after a price, from art/inline.</summary>
    public string coinIcon { get; init; } = "Gem";

    public required LumoStore.Item item { get; init; }

    /// <summary>The one item that the pack gives, when it gives one and the offer is of that item.</summary>
    private LumoStore.ItemPack? Single => item.pack is [var only] && only.itemID == item.type ? only : null;

    public void Refresh()
    {
        var description = item.Description;
        title.Text = item.Title;
        this.description.Text = description;
        this.description.Node.Active = description.Length > 0;

        var usable = item.alwaysAvaliable || item.avaliableWhen.GetResult();
        if (usable && item.purchaseType == LumoStore.Item.PurchaseType.SoftCurrency)
            usable = ItemStock.Count(ItemID.coin) >= item.cost;
        purchaseButton.Interactable = usable;

        icon.Sprite = item.icon;
        price.Text = item.purchaseType == LumoStore.Item.PurchaseType.SoftCurrency
            ? $"{item.cost}<sprite name=\"{coinIcon}\">"
            : LocalizationAssistant.main["store/watch"];
        ShowStock();
    }

    public void Purchase()
    {
        if (item.purchaseType == LumoStore.Item.PurchaseType.RewardedVideo)
        {
            LumoAnalytics.Event("Rewarded Ad Request");
            Advertising.main.ShowAds(() =>
            {
                LumoAnalytics.Event("Rewarded Ad Reward", "PurchaseID:" + item.id);
                LumoStore.ItemPack.Purchase(item.pack, item.onPurchase);
            });
            return;
        }

        LumoAnalytics.Event("Purchase", "PurchaseID:" + item.id, $"Price:{item.cost}");
        LumoStore.ItemPack.Purchase(item.pack, item.onPurchase, item.cost);
    }

    protected override void OnCreate()
    {
        purchaseButton.Clicked.AddListener(Purchase);
        ItemCounter.refresh.AddListener(Refresh);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(Refresh);

    private void ShowStock()
    {
        var single = Single;
        amount?.Node.Active = single is not null;
        amount?.Text = $"×{single?.itemCount}";
        stock?.Node.Parent!.Active = single is not null;
        stock?.Text = $"{ItemStock.Count(item.type)}";
    }
}
