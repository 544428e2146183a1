namespace Mirvale.LevelScreen;

/// <summary>Shows how many of a booster the player has. A tap uses one, or offers one for gems.</summary>
public sealed class BoosterButton : Component
{
    public const string BuyOpening = "booster_buy_out", BuyClosing = "booster_buy_in";

    private const float Size = 0.7f;
    private const float ClosingSeconds = 0.2f;

    private static List<BoosterButton> Shown => s_shown.Value;
    private static readonly AppLocal<List<BoosterButton>> s_shown = new(() => []);

    private static readonly IReadOnlyDictionary<ItemID, (int Price, string Term)> FixedOffers =
        new Dictionary<ItemID, (int Price, string Term)>
        {
            [ItemID.glove] = (90, "magicHammer"),
            [ItemID.firework] = (190, "magicBall"),
            [ItemID.tornado] = (150, "magicShuffle"),
        };

    public required Button button { get; init; }
    public required Image icon { get; init; }
    public required Label title { get; init; }

    /// <summary>Its parent is the badge that it stands on.</summary>
    public required Label counter { get; init; }

    /// <summary>Takes the badge's place when none is left.</summary>
    public required Node nullCounter { get; init; }

    /// <summary>Lies outside the button, where it can cover the screen, and goes when the button does.</summary>
    public required RectNode buyPanel { get; init; }

    public required Image buyIcon { get; init; }
    public required Label header { get; init; }
    public required Label descriptionText { get; init; }
    public required Label buyValue { get; init; }
    public required Label balance { get; init; }

    /// <summary>The price in gems.</summary>
    public int buyAmount { get; set; }

    public bool isShowingBuy { get; private set; }

    public IBooster? prefab
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The button whose purchase panel is open.</summary>
    public static BoosterButton? Offering => Shown.Find(static button => button.isShowingBuy);

    /// <summary>Whether the board waits for the player, with nothing under way on it.</summary>
    public static bool IsBoardReady =>
        gui_script.ins is { isSwiping: false, chipsMoving: false, runningPlayingMode: PlayingMode.Wait } screen
        && !screen.usedBooster
        && SessionInfo.CurrentOrNull is { isPlaying: true, mBooster: null } session
        && !session.IsCompleteTarget() && screen.CheckIfAllChipsAreSettled();

    public static BoosterButton? Of(ItemID item) => Shown.Find(button => button.prefab?.itemID == item);

    public void Refresh()
    {
        if (prefab is null || ProfileAssistant.instance is null || CurrentUser.instance is not { } profile) return;
        var count = profile[prefab.itemID];
        counter.Text = $"{count}";
        counter.Node.Parent!.Active = count > 0;
        nullCounter.Active = count <= 0;
    }

    public void OnClick()
    {
        if (prefab is null || !IsBoardReady) return;
        UpdateButtonStats();
        var session = SessionInfo.current;
        var settings = session.settings;
        if (!(prefab is ISingleUseBooster ? settings.sBoostersEnable : settings.mBoostersEnable)) return;

        LumoAnalytics.Event("Booster Button Pressed", $"ItemID:{prefab.itemID}");
        if (CurrentUser.main[prefab.itemID] <= 0)
        {
            ShowBuyPanel();
            return;
        }

        session.mBooster = prefab;
        session.boosterSelected = true;
        GameConstants.boostersCount++;
        Offering?.HideBuyPanel();
    }

    public void UpdateButtonStats()
    {
        if (prefab is not null && FixedOffers.TryGetValue(prefab.itemID, out var offer))
            (buyAmount, header.Term, descriptionText.Term) = (offer.Price, offer.Term, offer.Term + "Des");
        buyValue.Text = GemPurchase.PriceText(buyAmount);
    }

    /// <summary>While a purchase panel is open, this only closes that one.</summary>
    public void ShowBuyPanel()
    {
        if (Dialogue.instance.IsAlive()) return;
        if (Offering is { } open)
        {
            open.HideBuyPanel();
            return;
        }

        isShowingBuy = true;
        UpdateButtonStats();
        balance.Text = $"{GameConstants.Gems}";
        CancelCall(PutPanelAway);
        buyPanel.Active = true;
        buyPanel.Require<ClipPlayer>().Play(BuyOpening);
    }

    public void HideBuyPanel()
    {
        if (!isShowingBuy) return;
        isShowingBuy = false;
        buyPanel.Require<ClipPlayer>().Play(BuyClosing);
        CallAfter(ClosingSeconds, PutPanelAway);
    }

    public void BuyBooster()
    {
        // The buy button can still be hit while its panel is on the way out.
        if (prefab is null || !isShowingBuy) return;
        HideBuyPanel();
        if (GameConstants.Gems < buyAmount) return;

        GameConstants.Gems -= buyAmount;
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, buyAmount);
        gui_script.ins.UpdateGems();
        BoosterStock.Add(prefab.itemID, 1);
        AudioAssistant.Shot("Buy");
    }

    /// <summary>Keeps a touch that ends on the button from also swapping two pieces.</summary>
    public void ResetSlot() => (SessionInfo.CurrentOrNull?.rule as MatchThreeSwapRule)?.SetPressedSlotNull();

    protected override void OnCreate()
    {
        button.Clicked.AddListener(ResetSlot);
        button.Clicked.AddListener(OnClick);
        Node.Scaled(Size);
    }

    protected override void OnEnable()
    {
        Shown.Add(this);
        ItemCounter.refresh.AddListener(Refresh);
        Refresh();
    }

    // A clock can end the level while the player is shopping.
    protected override void OnUpdate()
    {
        if (isShowingBuy && gui_script.ins is { gameLose_bool: true } or { gameWinAlready: true }) HideBuyPanel();
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        ItemCounter.refresh.RemoveListener(Refresh);
        isShowingBuy = false;
    }

    protected override void OnDestroy() => buyPanel.OrNull()?.Destroy();

    private void PutPanelAway() => buyPanel.Active = false;
}
