namespace Mirvale.Home;

/// <summary>Everything that makes one room. Places are canvas units from the room's centre, with y up.</summary>
public sealed record RoomFile
{
    public required int Number { get; init; }

    /// <summary>The picture of the walls and the floor.</summary>
    public required string Shell { get; init; }

    /// <summary>Colours, as RRGGBB, that are exchanged in all of the room's furniture.</summary>
    public Dictionary<string, string> Palette { get; init; } = [];

    public required Resident Cat { get; init; }

    /// <summary>In task order.</summary>
    public required Piece[] Objects { get; init; }

    public PillowPair? Pillows { get; init; }

    /// <summary>The names of all pictures but the shell's.</summary>
    public IEnumerable<string> FurnitureArt() => Objects
        .SelectMany(piece => piece.Designs.Select(design => design.Art).Append(piece.Broken))
        .Concat(Pillows is null ? [] : [.. Pillows.Left.Art, .. Pillows.Right.Art])
        .OfType<string>().Distinct();

    public sealed record Resident(Coat Coat, int Price);

    /// <param name="Name">The key that it is stored under.</param>
    /// <param name="Title">The term that the task list shows for it.</param>
    /// <param name="Depth">Higher is drawn in front.</param>
    /// <param name="Broken">Makes it a repair, with one design and this look in the same frame.</param>
    public sealed record Piece(
        string Name, string Title, int Price, int Depth, Design[] Designs, string? Broken = null);

    /// <param name="At">Where the picture's centre goes.</param>
    public sealed record Design(string Art, Vector2 At, float Scale = 1);

    /// <param name="Main">The object whose design the pillows wear.</param>
    /// <param name="On">The object whose design decides where they lie.</param>
    public sealed record PillowPair(string Main, string On, Pillow Left, Pillow Right);

    public sealed record Pillow(string[] Art, Vector2[] At, float Scale = 1);
}
