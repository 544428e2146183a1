using static Mirvale.Foundation.GameConstants.BombBoosts;

namespace Mirvale.LevelScreen;

// The pre-level bombs: buying them, throwing them onto the board, and paying for them.
public sealed partial class gui_script
{
    public const int FirstBombLevel = 13;
    public const int BombPackPrice = 250;
    public const int BombPackSize = 3;

    private const float BombLeadSeconds = 0.2f;
    private const float BombRestSeconds = 1;
    private const float LowEndBombSeconds = 2;

    /// <summary>How far below the board's bottom edge a bomb is thrown from.</summary>
    private const float BombThrowDepth = 2.5f;

    /// <summary>The counts of the pre-level bombs may have changed.</summary>
    public static Signal BuyBomb => s_buyBomb.Value;
    private static readonly AppLocal<Signal> s_buyBomb = new(() => new());

    private bool _areBombsDealt;

    public required Node bombBoostPanel { get; init; }
    public required Node buyBombPanel { get; init; }

    /// <summary>What the purchase panel shows for each slot, from the first.</summary>
    public required IReadOnlyList<Node> BombOffers { get; init; }

    public required Label BombGemsText { get; init; }

    /// <summary>Carries a bomb's picture, on its child "Icon", to the bomb's cell.</summary>
    public required StrikeEffect BombFlight { get; init; }

    public required IEffect bombParticleEffect { get; init; }

    /// <summary>The slot that the purchase panel was last opened for.</summary>
    public int OfferedBombSlot { get; private set; }

    /// <summary>Chooses a pre-level bomb by its key, whatever the switches show.</summary>
    public void Bomb(string key)
    {
        if (BombSlot.OfKey(key) is var (slot, choice)) slot.Choice = choice;
    }

    public void OpenBombPurchase(int slot)
    {
        OfferedBombSlot = slot;
        foreach (var (index, offer) in BombOffers.Index()) offer.Active = index + 1 == slot;
        BombGemsText.Text = $"{GameConstants.Gems}";
        buyBombPanel.Active = true;
    }

    public void BuyBombs(int slot)
    {
        if (GameConstants.Gems >= BombPackPrice)
        {
            var bought = new BombSlot(slot);
            GameConstants.Gems -= BombPackPrice;
            bought.Count += BombPackSize;
            QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, BombPackPrice);
            QuestManager.instance?.AddProgressForTask(AllQuests.PURCHASE_3_HEADSTART_BOOSTERS, 1);
            AudioAssistant.Shot("Buy");
            buyBombPanel.Active = false;
        }

        UpdateGems();
        UpdateHSBombs();
    }

    public void UpdateHSBombs() => BuyBomb.Invoke();

    /// <summary>Throws the chosen bombs onto the board as soon as it is ready. Only the first call counts.</summary>
    public void ShowBombAnimations()
    {
        if (_areBombsDealt) return;
        _areBombsDealt = true;
        if (BombSlot.All.Any(slot => slot.IsChosen)) StartRoutine(BombAnimation());
        else SetGameStarted(false);
    }

    public void CreateEffectBoostersNow()
    {
        foreach (var position in boosterPositions) IEffect.EmitAt(bombParticleEffect, position).Play();
        boosterPositions.Clear();
    }

    public void EnableInputInvoke()
    {
        bombAnimatinDone = true;
        usedBooster = false;
        EnableInput(true);
    }

    private static void ChargePlacedBombs()
    {
        var placed = BombSlot.All.Where(slot => slot.IsPlaced).ToList();
        if (placed.Count == 0) return;

        placed.ForEach(slot => slot.Charge());
        QuestManager.instance?.AddProgressForTask(AllQuests.USE_HEADSTART_BOOSTER, 1);
        if (placed.Count >= QuestManager.UseHeadstartBoostersTogetherCount)
            QuestManager.instance?.AddProgressForTask(AllQuests.USE_HEADSTART_BOOSTER_IN_COMBINATION, 1);
    }

    private Routine BombAnimation()
    {
        var session = SessionInfo.current;
        yield return Wait.Until(() => session.isPlaying);
        doingHeadstartBoostres = usedBooster = true;
        bombAnimatinDone = false;
        EnableInput(true);

        boosterUseTime = Time.Now;
        yield return Wait.Seconds(BombLeadSeconds);
        yield return Wait.Until(() => session.isPlaying && session.rule.GetMode() == PlayingMode.Wait);
        if (GameConstants.isLowEndDevice) yield return Wait.Seconds(LowEndBombSeconds);
        foreach (var slot in BombSlot.All) yield return Wait.For(PlaceBombsOf(slot));

        SetGameStarted(false);
        doingHeadstartBoostres = false;
        CallAfter(BombRestSeconds, EnableInputInvoke);
    }

    private Routine PlaceBombsOf(BombSlot slot)
    {
        var isAnyPlaced = false;
        foreach (var bomb in slot.Bombs())
        {
            if (FieldAssistant.PickCellFor(bomb) is not { } cell) break;

            // This holds back the ordinary saves, which would store a board with half of what is paid for.
            boosterUseTime = Time.Now;
            yield return Wait.For(Throw(bomb, cell));
            isAnyPlaced |= FieldAssistant.main.Add(bomb, cell, ItemColor.Unknown, isBooster: true) is not null;
            CreateEffectBoostersNow();
        }
        if (!isAnyPlaced) yield break;

        // In one frame, so the store holds the bombs together with the debt for them, or neither.
        slot.IsPlaced = true;
        if (!tutorialLevels.Contains(currentLevel)) SessionInfo.current.SaveForced(true);
    }

    private Routine Throw(IChip bomb, Slot cell)
    {
        var places = Slot.allActive.Values.Select(other => other.Node.Position).ToList();
        var start = new Vector2(places.Average(place => place.X), places.Min(place => place.Y) - BombThrowDepth);
        var flight = IEffect.EmitAt(BombFlight, start);
        flight.Node.Find("Icon")!.Require<SpriteRenderer>().Sprite = CollectionEffect.PictureOf(bomb, cell.color);

        var hasLanded = false;
        flight.onReach = () => hasLanded = true;
        flight.SetTarget(cell.Node);
        flight.Play();
        yield return Wait.Until(() => hasLanded);
    }
}
