/*
 * Pays the gift that the opening has drawn and closes the pop-up. A claim picks the gift by the
 * saved index, multiplies its amount by 1 or 2, then saves when the next one is due and moves the
 * day on. The double button starts a video, whose reward comes back through OnAdSucessful and must
 * arrive before the claim to count.
 */
using static Mirvale.Foundation.AudioManager;
using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Rewards;

// Taking today's gift, and doubling it for a video first.
public sealed partial class DailyRewardHandler
{
    private const float FlightDelay = 0.1f;
    private const float HideAgainDelay = 1;
    private const int FlyingGems = 5;

    /// <summary>Shown by the double button when the device has no connection at all.</summary>
    public required Node internetNotAvailable { get; init; }

    /// <summary>
    /// Shown when there is a connection but no ads manager or no loaded video.
    /// </summary>
    public required Node noAdAvailable { get; init; }

    /// <summary>Pays today's gift, once: the button goes with the first press.</summary>
    public void OnClickClaimButton()
    {
        if (!giftClaimButton.Active) return;
        Play(AllSounds.BUTTON);
        confettiBlast.Active = giftDobleClaimButton.Active = giftClaimButton.Active = false;
        UIManagerMirvale.instance?.dailyLoginDone = true;
        QuestManager.instance?.CheckQuestDelayed();
        Report(COLLECT_DAILY_LOGIN_BONUS, 1);

        // The flights only show what has been paid: with empty reward slots their ends pay nothing more.
        GameConstants.rewardType = ERewardType.None;
        if (GameConstants.DailyBonusCount < LastDay)
        {
            // Marks the gift as taken, so that the next DrawToday draws a new one instead of
            // showing this one again.
            GameConstants.DailyBonusCollectedRandom1 = true;
            PayDaily(dailyBonus[GameConstants.DailyBonusRandom1]);
        }
        else
        {
            GameConstants.DailyBonusCollectedRandom2 = true;
            // One index serves both lists, so the lives and the booster of a pair are paid
            // together.
            PayLives(dailyBonusReward1[GameConstants.DailyBonusRandom2]);
            PayBooster(dailyBonusReward2[GameConstants.DailyBonusRandom2]);
        }
        // Cleared after paying, so that the saved doubling does not pass to the next gift.
        IsDoubled = false;

        // Counts from midnight, not from the hour of the claim: one made at 21:00 on the 4th is
        // due again at 00:00 on the 5th.
        storage.SetDateTimeData(NextClaimId, currentDateTime.AddDays(1));
        storage.SetDateTimeData(ReminderId, currentDateTimeAll.AddHours(24));
        TavNotificationHandler.Instance?.UpdateDailyBonusKeyValue();
        HidePopup();
        ReturnGift();
        // The seventh day wraps round: (6 + 1) % 7 is 0.
        GameConstants.DailyBonusCount = (GameConstants.DailyBonusCount + 1) % Days;
        CallAfter(HideAgainDelay, DelayUpdate);
    }

    public void OnClickDoubleReward()
    {
        if (!Web.IsReachable) internetNotAvailable.Active = true;
        else if (AdsManager.instance is { } ads && ads.CheckIfRewardedAdIsLoaded()) ads.showRewardedAdVideo();
        else ShowNoAdPanel();
    }

    /// <summary>The reward of a video that was watched to its end while the pop-up showed.</summary>
    public void OnAdSucessful()
    {
        // The double button is hidden by a claim and by the first doubling, so a late or repeated
        // reward changes nothing.
        if (!giftDobleClaimButton.Active) return;
        amount = 2;
        // Saved at once, so that DrawToday can restore the doubling if the gift is shown again
        // unclaimed.
        IsDoubled = true;
        noAdAvailable.Active = internetNotAvailable.Active = giftDobleClaimButton.Active = false;
        ShowGift();
    }

    public void ShowNoAdPanel() => noAdAvailable.Active = true;

    public void DelayUpdate() => HidePopup();

    private void HidePopup() =>
        background.Active = containerPanel.Active = giftClaimButton.Active =
            giftContainer.Active = giftAnotherParent.Active = false;

    private void PayDaily(DailyBonusData gift)
    {
        AllQuests? quest = gift.RewardType switch
        {
            ERewardType.Fish => EARN_GEMS,
            ERewardType.Tornado or ERewardType.Glove or ERewardType.Firework => EARN_MAGIC_BOOSTERS,
            ERewardType.BombBoost1 or ERewardType.BombBoost2 or ERewardType.BombBoost3 => EARN_HEADSTART_BOOSTERS,
            _ => null,
        };
        // Kinds without a quest here are neither granted nor shown.
        if (quest is not { } counted) return;

        // An amount of 3 pays 6 once doubled, and the quest counts the same 6.
        var total = gift.Amount * amount;
        gift.RewardType.Grant(total);
        Report(counted, total);
        Fly(gift.RewardType, gift.RewardType == ERewardType.Fish ? FlyingGems : amount);
    }

    private void PayLives(DailyBonusData gift)
    {
        if (gift.RewardType != ERewardType.InfiniteHeart || EnergyManager.instance is null) return;
        Fly(ERewardType.InfiniteHeart, 1);
        ERewardType.InfiniteHeart.Grant(gift.Amount * amount);
        // Counts one gift of lives, whatever its minutes or doubling.
        Report(EARN_INFINITE_LIVES, 1);
    }

    private void PayBooster(DailyBonusData gift)
    {
        var total = gift.Amount * amount;
        switch (gift.RewardType)
        {
            case ERewardType.Tornado or ERewardType.Glove or ERewardType.Firework:
                gift.RewardType.Grant(total);
                Report(PURCHASE_MAGICAL_BOOSTER, total);
                Report(PURCHASE_BOOSTER, total);
                break;
            case ERewardType.BombBoost1 or ERewardType.BombBoost2 or ERewardType.BombBoost3:
                gift.RewardType.Grant(total);
                break;
            default:
                return;
        }
        // Two icons fly, or four when doubled, whatever the total is.
        Fly(gift.RewardType, 2 * amount);
    }

    private void Fly(ERewardType kind, int icons) => effectHandler?.ShowParticle(kind, icons, FlightDelay);
}
