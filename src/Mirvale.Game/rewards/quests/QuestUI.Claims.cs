using static Mirvale.Rewards.RewardH.AllRewards;

namespace Mirvale.Rewards;

// Claiming an offer pays it at once; a video watched first pays it twice.
public sealed partial class QuestUI
{
    private const float FlightDelay = 0.1f;

    /// <summary>What each kind that a quest offer may hold raises, and what the quests are told of it.</summary>
    private static readonly IReadOnlyDictionary<RewardH.AllRewards, (ERewardType Balance, AllQuests Report)> Payments =
        new Dictionary<RewardH.AllRewards, (ERewardType Balance, AllQuests Report)>
        {
            [GEMS] = (ERewardType.Fish, AllQuests.EARN_GEMS),
            [GLOVES] = (ERewardType.Glove, AllQuests.EARN_MAGIC_BOOSTERS),
            [HAMMER] = (ERewardType.Tornado, AllQuests.EARN_MAGIC_BOOSTERS),
            [FIREWORK] = (ERewardType.Firework, AllQuests.EARN_MAGIC_BOOSTERS),
        };

    /// <summary>Whether a kind pays anything when it is claimed. The tier tables hold no other kind.</summary>
    public static bool Pays(RewardH.AllRewards kind) => Payments.ContainsKey(kind);

    public void ClaimReward()
    {
        if (ShownOffer is not { } offer || IsOfferWeekly) return;

        // An offer left from an earlier day pays that day's tier, which today's draw has already forgotten.
        if (dailyRewardClaimedLast >= 0)
            Quests.SetDailyQuestClaimedAt(Quests.rewardsDailyQuests[dailyRewardClaimedLast].rewardAt);
        PendingOffer.Daily.Empty();
        Pay(offer, dailyRewardMultiplier);
        EventsHelper.LogEvent("claim" + offer.Tier + (dailyRewardMultiplier == 2 ? "_2x" : ""));
        foreach (var gift in dailyGifts) gift.HideGiftAnimator();
        doubleRewardDailyButton.Active = true;
        dailyRewardMultiplier = 1;
        FinishClaim();
    }

    public void ClaimRewardWeekly()
    {
        if (ShownOffer is not { } offer || !IsOfferWeekly) return;

        PendingOffer.Weekly.Empty();
        Pay(offer, weeklyRewardMultiplier);
        EventsHelper.LogEvent("claim" + offer.Tier + (weeklyRewardMultiplier == 2 ? "week_2x" : "week"));
        foreach (var gift in weeklyGifts) gift.HideGiftAnimator();
        doubleRewardWeeklyButton.Active = true;
        weeklyRewardMultiplier = 1;
        FinishClaim();
    }

    /// <summary>
    /// Asks for a video that doubles the daily offer; without one, says why. The clip is the game's own, so it needs
    /// no network.
    /// </summary>
    public void DoubleReward()
    {
        (watchingAdForDailyQuest, watchingAdForWeeklyQuest) = (true, false);
        AudioManager.PlayButton();
        if (AdsManager.instance is { } ads && ads.CheckIfRewardedAdIsLoaded()) ads.showRewardedAdVideo();
        else noAdsPanel.Active = true;
    }

    /// <summary>Asks for a video that doubles the weekly offer; without one, says why.</summary>
    public void DoubleRewardWeekly()
    {
        (watchingAdForDailyQuest, watchingAdForWeeklyQuest) = (false, true);
        if (AdsManager.instance is { } ads && ads.CheckIfRewardedAdIsLoaded()) ads.showRewardedAdVideo();
        else noAdsPanel.Active = true;
    }

    /// <summary>A video has been watched to its end. Only a video that a double button asked for doubles.</summary>
    public void AdSuccess()
    {
        if (watchingAdForDailyQuest)
        {
            doubleRewardDailyButton.Active = false;
            dailyRewardMultiplier = 2;
        }
        else if (watchingAdForWeeklyQuest)
        {
            doubleRewardWeeklyButton.Active = false;
            weeklyRewardMultiplier = 2;
        }
        else return;

        (watchingAdForDailyQuest, watchingAdForWeeklyQuest) = (false, false);
        foreach (var slot in rewardContainers)
            foreach (var item in slot.Children)
                if (item.Active) item.Require<GiftRewardsInfo>().DoubleReward();
    }

    private static void Pay(Offer offer, int multiplier)
    {
        var flights = UIManagerMirvale.instance is null ? null : Scenes.Find<UIParticleEffectHandler>();
        foreach (var (kind, amount) in offer.Rewards)
        {
            if (!Payments.TryGetValue(kind, out var payment)) continue;
            var paid = amount * multiplier;
            payment.Balance.Grant(paid);
            QuestManager.Required.AddProgressForTask(payment.Report, paid);

            // The balance is raised already; the flight is only for show.
            flights?.ShowParticle(payment.Balance, paid, FlightDelay);
        }
        GameConstants.rewardType = ERewardType.None;
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
    }

    private void FinishClaim()
    {
        rewardPanel.Active = false;
        ShownOffer = null;
        AudioManager.PlayButton();
        Quests.CheckIfAnyQuestIsCompleted();
        Rebuild();
        UIManagerMirvale.instance?.UpdateQuestButton();
    }
}
