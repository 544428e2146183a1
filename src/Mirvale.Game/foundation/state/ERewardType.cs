namespace Mirvale.Foundation;

/// <summary>What a screen can grant. The numbers are stored, so they never change.</summary>
public enum ERewardType
{
    None = 0,
    Stars = 1,

    /// <summary>Gems.</summary>
    Fish = 2,
    Tornado = 3,
    Glove = 4,
    Firework = 5,
    Heart = 6,
    InfiniteHeart = 7,
    BombBoost1 = 8,
    BombBoost2 = 9,
    BombBoost3 = 10,
    Star = 11,
}
