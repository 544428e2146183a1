namespace Mirvale.Rewards;

// The reward panel: which tier the stars have opened, and the gift boxes that show it.
public sealed partial class QuestUI
{
    public required Node rewardPanel { get; init; }

    /// <summary>Where an opened gift comes to rest in the reward panel.</summary>
    public required RectNode rewardGiftSpot { get; init; }

    /// <summary>The slots of the reward panel, in rows; enough for every weekly reward at once.</summary>
    public required RectNode[] rewardContainers { get; init; }

    public required Template rewardInfo { get; init; }
    public required Node dailyQuestClaimButtons { get; init; }
    public required Node weeklyQuestClaimButtons { get; init; }
    public required Node doubleRewardDailyButton { get; init; }
    public required Node doubleRewardWeeklyButton { get; init; }

    /// <summary>The gift boxes of the daily tiers, lowest first, and those of the weekly tiers.</summary>
    public required GiftStatus[] dailyGifts { get; init; }

    public required GiftStatus[] weeklyGifts { get; init; }
    public required Node dailyCompletePanel { get; init; }
    public required Node weeklyCompletePanel { get; init; }

    /// <summary>The position of the daily tier on offer; -1 for an offer left from an earlier day.</summary>
    public int dailyRewardClaimedLast { get; private set; }

    public int dailyRewardMultiplier { get; private set; } = 1;
    public int weeklyRewardMultiplier { get; private set; } = 1;
    public bool watchingAdForDailyQuest { get; private set; }
    public bool watchingAdForWeeklyQuest { get; private set; }

    /// <summary>Every quest of the day is done and the last daily tier is claimed.</summary>
    public bool lastDailyClaimed { get; private set; }

    /// <summary>A gift box has begun to carry its gift into the reward panel.</summary>
    public bool isGiftUnlocking { get; private set; }

    public int rewardCounter { get; private set; }

    /// <summary>What the panel offers, and which claim pays it.</summary>
    public Offer? ShownOffer { get; private set; }

    public bool IsOfferWeekly { get; private set; }

    private int MostDailyStars => Quests.dailyQuestsCoutMax * QuestManager.StarsPerQuest;

    private int MostWeeklyStars => MostDailyStars * 7;

    /// <summary>
    /// Offers the lowest daily tier that the stars have reached and that is not claimed, or failing that the weekly
    /// ones. An offer from an earlier day that was never claimed comes first, and takes nothing of today's.
    /// </summary>
    public void ShowRewardsDaily()
    {
        ClearReward();
        var pending = PendingOffer.Daily.Read();
        var isLeftOver = !pending.IsEmpty && pending.Day != QuestManager.QuestDay;
        dailyRewardClaimedLast = isLeftOver ? -1 : FirstOpenDailyTier();
        var offer = isLeftOver ? pending : dailyRewardClaimedLast >= 0 ? TodaysOffer(dailyRewardClaimedLast) : null;
        RefreshDailyGifts();

        if (offer is null)
        {
            PendingOffer.Daily.Empty();
            ShowRewardsWeekly();
            return;
        }

        if (!isLeftOver) PendingOffer.Daily.Write(offer);
        Present(offer, weekly: false, isLeftOver ? null : dailyGifts[dailyRewardClaimedLast]);
    }

    /// <summary>Offers every weekly tier that the stars have reached at once, with what was offered before.</summary>
    public void ShowRewardsWeekly()
    {
        ClearReward();
        var pending = PendingOffer.Weekly.Read();
        var reached = Quests.rewardsWeeklyQuests
            .Where(reward =>
                Quests.WeeklyQuestStars >= reward.rewardAt && !Quests.GetWeeklyQuestClaimedAt(reward.rewardAt))
            .ToList();
        if (reached.Count > 0)
        {
            // What was offered already stays in the offer: a weekly tier counts as claimed once it is offered.
            pending = new Offer([.. pending.Rewards, .. reached.Select(WeeklyReward)], reached[^1].rewardAt, "");
            foreach (var reward in reached) Quests.SetWeeklyQuestClaimedAt(reward.rewardAt);
            PendingOffer.Weekly.Write(pending);
        }
        RefreshWeeklyGifts();

        if (!pending.IsEmpty)
        {
            var highest = weeklyGifts.Where((_, tier) => Quests.WeeklyQuestStars >= Quests.WeeklyTiers[tier])
                .LastOrDefault();
            Present(pending, weekly: true, highest);
            return;
        }

        if (isGiftUnlocking) return;
        dailyCompletePanel.Active = lastDailyClaimed;
        weeklyCompletePanel.Active = Quests.WeeklyQuestStars >= MostWeeklyStars;
    }

    public void ClearReward()
    {
        foreach (var slot in rewardContainers)
        {
            foreach (var item in slot.Children)
            {
                item.Active = false;
                item.Destroy();
            }
            slot.Active = false;
            slot.Parent!.Active = false;
        }
        rewardCounter = 0;
    }

    public void ShowHideNoads(bool show) => noAdsPanel.Active = show;

    public void ShowHidedailyCompleted(bool show) => dailyCompletePanel.Active = show;

    public void ShowHideWeeklyCompleted(bool show) => weeklyCompletePanel.Active = show;

    private int FirstOpenDailyTier()
    {
        var tiers = Quests.rewardsDailyQuests;
        for (var k = 0; k < tiers.Count && k < dailyGifts.Length; k++)
            if (Quests.DailyQuestStars >= tiers[k].rewardAt && !Quests.GetDailyQuestClaimedAt(tiers[k].rewardAt))
                return k;
        return -1;
    }

    private Offer TodaysOffer(int position)
    {
        var reward = Quests.rewardsDailyQuests[position];
        var amount = reward.curType == RewardH.AllRewards.GEMS
            ? Quests.GetDailyQuestGems(position)
            : reward.rewardValue;
        return new Offer([new QuestReward(reward.curType, amount)], reward.rewardAt, QuestManager.QuestDay);
    }

    private QuestReward WeeklyReward(RewardQuests reward) => new(reward.curType,
        reward.curType == RewardH.AllRewards.GEMS
            ? Quests.GetWeeklyQuestGems(Array.IndexOf(Quests.WeeklyTiers, reward.rewardAt))
            : reward.rewardValue);

    /// <summary>Opens the panel with an offer: through the gift box that holds it, or at once if left over.</summary>
    private void Present(Offer offer, bool weekly, GiftStatus? gift)
    {
        (ShownOffer, IsOfferWeekly) = (offer, weekly);
        if (gift is not null)
        {
            isGiftUnlocking = true;
            gift.UnlockSequence();
        }
        else rewardPanel.Active = true;

        dailyQuestClaimButtons.Active = !weekly;
        weeklyQuestClaimButtons.Active = weekly;
        foreach (var reward in offer.Rewards) PlaceReward(reward);
    }

    private void PlaceReward(QuestReward reward)
    {
        if (rewardCounter >= rewardContainers.Length)
        {
            Log.Warning($"The reward panel has no slot for {reward}.");
            return;
        }

        var slot = rewardContainers[rewardCounter++];
        slot.Active = true;
        slot.Parent!.Active = true;
        rewardInfo.Spawn(slot).Require<GiftRewardsInfo>().UpdateGift(reward.Kind, reward.Amount, plus: false);
    }

    private void RefreshDailyGifts()
    {
        var tiers = Quests.DailyTiers;
        for (var tier = 0; tier < dailyGifts.Length && tier < tiers.Length; tier++)
        {
            dailyGifts[tier].isUnlocked =
                Quests.DailyQuestStars >= tiers[tier] && Quests.GetDailyQuestClaimedAt(tiers[tier]);
            dailyGifts[tier].UpdateState();
        }
        lastDailyClaimed = dailyGifts[^1].isUnlocked && Quests.DailyQuestStars >= MostDailyStars;
    }

    private void RefreshWeeklyGifts()
    {
        var tiers = Quests.WeeklyTiers;
        for (var tier = 0; tier < weeklyGifts.Length && tier < tiers.Length; tier++)
        {
            weeklyGifts[tier].isUnlocked = Quests.WeeklyQuestStars >= tiers[tier];
            weeklyGifts[tier].UpdateState();
        }
    }
}
