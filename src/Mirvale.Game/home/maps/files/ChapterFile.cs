namespace Mirvale.Home;

/// <summary>The map of one chapter: its stories, and a screen for each of its rooms.</summary>
public sealed record ChapterFile
{
    public required int Number { get; init; }

    /// <summary>Terms: the chapter's name, the story of its first screen, the story of its end, the last screen.</summary>
    public required string Title { get; init; }

    public required string Opening { get; init; }
    public required string Final { get; init; }
    public required string Next { get; init; }

    /// <summary>The picture behind every screen.</summary>
    public required string Backdrop { get; init; }

    /// <summary>In order, one for each room of the chapter.</summary>
    public required Level[] Levels { get; init; }

    /// <param name="Name">A term: the room's name.</param>
    /// <param name="Story">A term: what the screen of the room tells.</param>
    /// <param name="Picture">The place as the player first finds it.</param>
    public sealed record Level(string Name, string Story, string Picture);
}

/// <summary>One room of a chapter, from ruined to restored.</summary>
public sealed record ChapterRoomFile
{
    public required int Chapter { get; init; }
    public required int Level { get; init; }

    /// <summary>The picture of the walls and the floor, and what lies over it until the room is restored.</summary>
    public required string Shell { get; init; }

    public string? Ruin { get; init; }

    /// <summary>Terms: the closing story and the reward panel's text.</summary>
    public required string Story { get; init; }

    public required string RewardStory { get; init; }
    public required Prize Reward { get; init; }

    /// <summary>In the order of the room's picture, from the back.</summary>
    public required Piece[] Objects { get; init; }

    public sealed record Prize(int Gems, int MagicBall = 0, int Hammer = 0, int Blower = 0);

    /// <param name="Name">The key that it is stored under.</param>
    /// <param name="Title">A term: the object's name.</param>
    /// <param name="Tip">A term that the object's info button tells, if it has one.</param>
    /// <param name="Ruined">How the player finds it.</param>
    /// <param name="Looks">Three to choose from, or one for a repair.</param>
    /// <param name="Game">The repair game that mends a repair; without one a tap does.</param>
    /// <param name="Extra">A decoration that appears for good once the room's story has put the object on offer.</param>
    public sealed record Piece(
        string Name, string Title, int Price, int Depth, RoomFile.Design Ruined, RoomFile.Design[] Looks,
        string? Tip = null, string? Game = null, RoomFile.Design? Extra = null)
    {
        public bool IsRepair => Looks.Length == 1;
    }
}
