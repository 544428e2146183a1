namespace Mirvale.Rewards;

/// <summary>An entry of the quest catalogue.</summary>
/// <param name="descriptionKey">Its text is the term "Quests/" + this, in which "XX" stands for the target.</param>
/// <param name="rangeMax">One more than the highest target.</param>
public sealed record QuestInfo(AllQuests quest, Sprite questIcon, string descriptionKey, int rangeMin, int rangeMax)
{
    /// <summary>Never drawn on two days running.</summary>
    public bool strictlyDontRepeat { get; init; }
}
