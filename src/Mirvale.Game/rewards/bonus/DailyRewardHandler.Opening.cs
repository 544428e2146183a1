using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Rewards;

// Today's gift box goes to the middle of the screen, opens, and lets today's gift rise out of it.
public sealed partial class DailyRewardHandler
{
    public const string Wobble = "Wobble", Open = "Open";

    private const float MoveSeconds = 0.25f;
    private const float SettleSeconds = 0.5f;
    private const float RiseSeconds = 1;
    private const float StageScale = 1.3f, LastDayStageScale = 0.9f;

    private const string DoubledKey = "DailyBonusDoubled";

    private Node? _formerParent;
    private Vector2 _formerPlace;

    /// <summary>The middle of the screen, where the opened box stands.</summary>
    public required RectNode giftAnotherParent { get; init; }

    /// <summary>The panel that rises out of the box, from where the box stands.</summary>
    public required RectNode giftContainer { get; init; }

    public required float giftRise { get; init; }

    /// <summary>How much larger than in its tab the box stands in the middle, before the stage's own scale.</summary>
    public required float giftGrowth { get; init; }

    public required Node giftContaienrGift1 { get; init; }
    public required Node giftContaienrGift2 { get; init; }
    public required Image giftContaienrGift1ImageElement { get; init; }
    public required Image giftContaienrGift2ImageElement { get; init; }
    public required Label giftContaienrGift1TextElement { get; init; }
    public required Label giftContaienrGift2TextElement { get; init; }
    public required Node giftClaimButton { get; init; }
    public required Node giftDobleClaimButton { get; init; }
    public required Node confettiBlast { get; init; }

    /// <summary>1, or 2 once a video has been watched for today's gift.</summary>
    public int amount { get; private set; } = 1;

    /// <summary>
    /// A video watched for a gift that has not been taken stays with the gift, so that a game closed in between
    /// loses neither.
    /// </summary>
    private static bool IsDoubled { get => Saved.Flag(DoubledKey); set => Saved.Set(DoubledKey, value); }

    private bool IsLastDay => currnetDailyBonus == LastDay;

    private Routine Opening()
    {
        Play(AllSounds.DailyBonusClickBox);
        giftAnotherParent.Active = true;
        giftAnotherParent.LocalScale = Vector2.One;
        giftAnotherParent.TweenScale(IsLastDay ? LastDayStageScale : StageScale, MoveSeconds).Eased(Ease.Linear);
        containerPanel.TweenOpacity(0, MoveSeconds).Eased(Ease.Linear);
        TakeGift();
        yield return Wait.Seconds(SettleSeconds);

        Play(AllSounds.DailyBonusRewardOut);
        confettiBlast.Active = true;
        giftTween[currnetDailyBonus].Play(Open);
        giftContainer.Active = true;
        giftContainer.AnchoredPosition = Vector2.Zero;
        giftContainer.TweenAnchoredY(giftRise, RiseSeconds).Eased(Ease.OutBack);
        giftContaienrGift1.Active = true;
        DrawToday();
        yield return Wait.Seconds(RiseSeconds);

        giftClaimButton.Active = true;
        giftDobleClaimButton.Active = amount == 1;
    }

    private void TakeGift()
    {
        var box = (RectNode)giftTween[currnetDailyBonus].Node.Parent!;
        (_formerParent, _formerPlace) = (box.Parent, box.AnchoredPosition);
        box.SetParent(giftAnotherParent, keepWorldPlacement: true);
        tabButtons[currnetDailyBonus].Interactable = false;
        box.TweenAnchoredPosition(Vector2.Zero, MoveSeconds).Eased(Ease.OutQuad);
        box.TweenScale(giftGrowth, MoveSeconds).Eased(Ease.OutQuad);
    }

    private void ReturnGift()
    {
        if (_formerParent is null) return;
        var box = (RectNode)giftTween[currnetDailyBonus].Node.Parent!;
        box.StopTweens();
        box.SetParent(_formerParent);
        (box.LocalScale, box.AnchoredPosition, _formerParent) = (Vector2.One, _formerPlace, null);
    }

    /// <summary>A gift that was shown and not taken is shown again; otherwise one unlike the last is drawn.</summary>
    private void DrawToday()
    {
        bool kept;
        if (!IsLastDay)
        {
            (GameConstants.DailyBonusRandom1, kept) =
                Draw(dailyBonus.Count, GameConstants.DailyBonusCollectedRandom1, GameConstants.DailyBonusRandom1);
            GameConstants.DailyBonusCollectedRandom1 = false;
        }
        else
        {
            (GameConstants.DailyBonusRandom2, kept) = Draw(
                dailyBonusReward1.Count, GameConstants.DailyBonusCollectedRandom2, GameConstants.DailyBonusRandom2);
            GameConstants.DailyBonusCollectedRandom2 = false;
            giftContaienrGift2.Active = true;
        }
        amount = kept && IsDoubled ? 2 : 1;
        IsDoubled = amount == 2;
        ShowGift();
    }

    // A list that has become shorter since the gift was shown cannot hold it any more, and one is drawn anew.
    private static (int Index, bool IsKept) Draw(int count, bool wasCollected, int last)
    {
        if (!wasCollected && last >= 0 && last < count) return (last, true);
        if (count == 1) return (0, false);

        int drawn;
        do drawn = Rng.Game.Range(0, count);
        while (drawn == last);
        return (drawn, false);
    }

    private void ShowGift()
    {
        var (firstImage, firstText) = (giftContaienrGift1ImageElement, giftContaienrGift1TextElement);
        if (!IsLastDay)
        {
            Fill(firstImage, firstText, dailyBonus[GameConstants.DailyBonusRandom1]);
            return;
        }

        var index = GameConstants.DailyBonusRandom2;
        Fill(firstImage, firstText, dailyBonusReward1[index], Localization.Translate("minutes_short"));
        Fill(giftContaienrGift2ImageElement, giftContaienrGift2TextElement, dailyBonusReward2[index]);
    }

    private void Fill(Image image, Label label, DailyBonusData gift, string unit = "")
    {
        image.Sprite = gift.ElementImage;
        label.Text = unit == "" ? $"+{gift.Amount * amount}" : $"+{gift.Amount * amount} {unit}";
    }
}
