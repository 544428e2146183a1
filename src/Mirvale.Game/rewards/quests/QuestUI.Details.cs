namespace Mirvale.Rewards;

// What a closed gift box holds, shown when it is pressed.
public sealed partial class QuestUI
{
    public required Node detailsPanel { get; init; }
    public required RectNode[] rewardContainersDetails { get; init; }
    public required Template rewardInfoDetails { get; init; }

    public int rewardCounterDetails { get; private set; }

    // Nothing opens over the reward panel or while a gift is on its way into it.
    private bool CanShowDetails => !showingUnlockAnimation && !rewardPanel.Active;

    /// <summary>The rewards of a daily tier, numbered from 1; they wait while a weekly tier is there to claim.</summary>
    public void ShowRewardDetails(int tier)
    {
        if (!CanShowDetails || Quests.IsWeeklyTierWaiting || tier < 1 || tier > Quests.rewardsDailyQuests.Count) return;
        OpenDetails(TodaysOffer(tier - 1).Rewards);
    }

    /// <summary>The rewards of the weekly tier that opens at so many stars; they wait while a daily tier does.</summary>
    public void ShowRewardDetailsWeekly(int stars)
    {
        if (!CanShowDetails || Quests.IsDailyTierWaiting) return;
        OpenDetails([.. Quests.rewardsWeeklyQuests.Where(reward => reward.rewardAt == stars).Select(WeeklyReward)]);
    }

    public void HideDetails() => detailsPanel.Active = false;

    private void OpenDetails(IReadOnlyList<QuestReward> rewards)
    {
        AudioManager.PlayButton();
        foreach (var slot in rewardContainersDetails)
        {
            foreach (var item in slot.Children)
            {
                item.Active = false;
                item.Destroy();
            }
            slot.Active = false;
        }

        detailsPanel.Active = true;
        for (rewardCounterDetails = 0; rewardCounterDetails < rewards.Count; rewardCounterDetails++)
        {
            if (rewardCounterDetails >= rewardContainersDetails.Length) break;
            var slot = rewardContainersDetails[rewardCounterDetails];
            slot.Active = true;
            var (kind, amount) = rewards[rewardCounterDetails];
            rewardInfoDetails.Spawn(slot).Require<GiftRewardsInfo>().UpdateGift(kind, amount, plus: true);
        }
    }
}
