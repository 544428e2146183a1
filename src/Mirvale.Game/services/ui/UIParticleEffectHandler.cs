namespace Mirvale.Services;

/// <summary>Flies rewards into their counters. A screen that grants one looks the handler up.</summary>
public sealed class UIParticleEffectHandler : Component
{
    private const float WinningsDelay = 2;

    /// <summary>The flight of each kind that has one.</summary>
    public required IReadOnlyDictionary<ERewardType, UIParticle> Effects { get; init; }

    public void ShowParticle(ERewardType rewardType, int count, float startDelay)
    {
        if (!Effects.TryGetValue(rewardType, out var effect)) return;
        switch (rewardType)
        {
            case ERewardType.Stars:
                break;
            case ERewardType.Fish:
                AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.Gemsfx);
                break;
            case ERewardType.Heart:
                GameConstants.heartCounter = count;
                break;
            case ERewardType.InfiniteHeart:
                (GameConstants.itemCounter, GameConstants.heartCounter) = (0, count);
                break;
            default:
                GameConstants.itemCounter = count;
                break;
        }
        effect.OnInitialise(count, startDelay);
    }

    /// <summary>In a room, flies one coin for each level won since the last such flight.</summary>
    public void ShowPendingWins()
    {
        if (GameConstants.gamewin <= 0 || UIManagerMirvale.instance is null) return;
        ShowParticle(ERewardType.Stars, GameConstants.gamewin, WinningsDelay);
        GameConstants.gamewin = 0;
    }

    /// <summary>Grants the unlimited lives that a screen left in the shared reward slots.</summary>
    public void GiveReward()
    {
        if (GameConstants.rewardType != ERewardType.InfiniteHeart) return;
        QuestManager.instance?.AddProgressForTask(AllQuests.EARN_INFINITE_LIVES, 1);
        var minutes = GameConstants.itemCounter switch { 1 => 60, 2 => 120, 3 => 30, _ => 0 };
        if (minutes > 0) ERewardType.InfiniteHeart.Grant(minutes);
    }

    public void UpdateScore()
    {
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
        LevelSelectMirvale.instance?.UpdateCoinsAndGemsBalance();
    }

    protected override void OnCreate()
    {
        foreach (var effect in Effects.Values)
        {
            effect.callbackEvents.AddListener(GiveReward);
            effect.callbackEvents.AddListener(UpdateScore);
        }
    }

    protected override void OnStart() => ShowPendingWins();
}
