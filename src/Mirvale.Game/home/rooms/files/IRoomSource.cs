namespace Mirvale.Home;

/// <summary>Where a room's file and its pictures come from.</summary>
public interface IRoomSource
{
    /// <summary>What to call the file in a message.</summary>
    string Name { get; }

    /// <summary>The text of the room's file, or null when there is none.</summary>
    string? ReadFile();

    /// <summary>A picture by the name that the file uses for it, or null when there is none.</summary>
    Sprite? Picture(string name);
}

/// <summary>A room among the game's own content: rooms/roomN.json, with pictures under art/.</summary>
public sealed class ShippedRoom(int number) : IRoomSource
{
    /// <summary>The rooms up to this one are built into the game.</summary>
    public const int Count = 2;

    public string Name { get; } = $"rooms/room{number}.json";

    public string? ReadFile() => Assets.ReadText(Name);

    public Sprite? Picture(string name) => Sprite.Exists(name) ? Sprite.Load(name) : null;
}
