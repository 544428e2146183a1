namespace Mirvale.Rewards;

/// <summary>One reward of an offer: a kind and how much of it.</summary>
public readonly record struct QuestReward(RewardH.AllRewards Kind, int Amount);

/// <summary>What an offer holds, the tier that it pays for, and the quest day on which it was made.</summary>
public sealed record Offer(IReadOnlyList<QuestReward> Rewards, int Tier, string Day)
{
    public bool IsEmpty => Rewards.Count == 0;
}

/// <summary>
/// An offer that the quests screen has made and that waits in the store until it is claimed, even across days. Its
/// kinds and amounts are two parallel lists of whole numbers; a damaged list counts as empty.
/// </summary>
public sealed record PendingOffer(string TypeKey, string ValueKey, string TierKey, string? DayKey)
{
    public static readonly PendingOffer Daily = new(
        "daiylyQuestRewardArrayType", "daiylyQuestRewardArrayValue", "daiylyQuestRewardTier", "daiylyQuestRewardDay");

    /// <summary>A weekly offer names the last tier in it, for the claim's event. The weekly reset empties it.</summary>
    public static readonly PendingOffer Weekly = new(
        "weeklyQuestRewardArrayType", "weeklyQuestRewardArrayValue", "WeeklyClaimedEvent", null);

    public Offer Read()
    {
        var (kinds, amounts) = (SavedList.Get(TypeKey), SavedList.Get(ValueKey));
        var rewards = kinds.Zip(amounts)
            .Where(pair => Enum.IsDefined((RewardH.AllRewards)pair.First))
            .Select(pair => new QuestReward((RewardH.AllRewards)pair.First, pair.Second)).ToList();
        return new Offer(rewards, Prefs.GetInt(TierKey), DayKey is null ? "" : Prefs.GetString(DayKey));
    }

    public void Write(Offer offer)
    {
        SavedList.Set(TypeKey, [.. offer.Rewards.Select(reward => (int)reward.Kind)]);
        SavedList.Set(ValueKey, [.. offer.Rewards.Select(reward => reward.Amount)]);
        Saved.Set(TierKey, offer.Tier);
        if (DayKey is not null) Saved.Set(DayKey, offer.Day);
    }

    public void Empty()
    {
        SavedList.Set(TypeKey);
        SavedList.Set(ValueKey);
    }
}
