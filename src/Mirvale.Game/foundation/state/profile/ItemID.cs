namespace Mirvale.Foundation;

/// <summary>What the profile's inventory can hold. The numbers are stored, so they never change.</summary>
public enum ItemID
{
    coin = 0,
    life = 1,
    lifeslot = 2,
    extramoves = 10,
    paint = 11,
    surprise = 12,
    pearl = 13,
    spin = 14,
    glove = 100,
    firework = 101,
    tornado = 102,
}

/// <summary>How many of an item a player has before the profile has ever stored it.</summary>
public sealed record InitialItem(ItemID type, int initialCount);
