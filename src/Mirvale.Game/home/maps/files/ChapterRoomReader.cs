/*
 * Parses a chapter room's file and hands the result on only if no fault is found in it. Read
 * chains two sources of fault texts, first the rules on the data and then the lookup of each
 * picture, and throws with the first text that turns up. Pictures are therefore asked of the
 * source only once the data itself has passed.
 */
namespace Mirvale.Home;

/// <summary>Reads a chapter room's file and makes sure that the room can be built and restored from it.</summary>
public static class ChapterRoomReader
{
    /// <summary>
    /// Inclusive: a room with 5 objects passes and one with 4 is refused.
    /// </summary>
    public const int FewestObjects = 5;

    /// <summary>The repair games that an object may name, and the key that each stores once it is done.</summary>
    public static readonly IReadOnlyDictionary<string, string> RepairKeys = new Dictionary<string, string>
    {
        [SceneNames.DigADrain] = "DrainDug",
        [SceneNames.DigADrainRoom7] = "Room7DrainDug",
        [SceneNames.UnclogPipes] = "PipesUnclogged",
        [SceneNames.UnplugDevices] = "DevicesUnplugged",
    };

    /// <exception cref="InvalidDataException">The message names the file and says what is wrong with it.</exception>
    public static ChapterRoomFile Read(IRoomSource source)
    {
        var room = RoomReader.Parse<ChapterRoomFile>(source);
        // The texts are pulled one at a time and the search stops at the first, so a file with
        // several faults reports one per read.
        var faults = Faults(room).Concat(MissingPictures(room, source));
        return faults.FirstOrDefault() is { } fault ? throw RoomReader.Refusal(source, fault) : room;
    }

    /// <summary>The names of every picture that the room shows.</summary>
    public static IEnumerable<string> Art(ChapterRoomFile room) => room.Objects
        .SelectMany(piece => piece.Looks.Prepend(piece.Ruined).Append(piece.Extra).OfType<RoomFile.Design>())
        .Select(design => design.Art)
        .Prepend(room.Ruin).Prepend(room.Shell).OfType<string>().Distinct();

    private static IEnumerable<string> Faults(ChapterRoomFile room)
    {
        // The chapter is tested first, so that LevelCount is asked only about a listed chapter.
        if (!Chapters.All.Contains(room.Chapter)) yield return $"there is no chapter {room.Chapter}.";
        else if (room.Level < 1 || room.Level > Chapters.LevelCount(room.Chapter))
            yield return $"chapter {room.Chapter} has no room {room.Level}.";
        if (room.Reward is { Gems: < 0 } or { MagicBall: < 0 } or { Hammer: < 0 } or { Blower: < 0 })
            yield return "a reward is below 0.";
        // A null ends the checks here, because those below read members of each piece and look;
        // Extra may be null.
        if (room.Objects.Any(piece => piece is null || piece.Ruined is null || piece.Looks.Any(look => look is null)))
        {
            yield return "an object or a look is null.";
            yield break;
        }
        if (room.Objects.Length < FewestObjects)
            yield return $"it has {room.Objects.Length} objects and needs at least {FewestObjects}.";

        // Shared by the whole loop, so the second piece to use a name is the one refused.
        var names = new HashSet<string>();
        foreach (var piece in room.Objects)
            foreach (var fault in Faults(piece, names))
                yield return $"\"{piece.Name}\" {fault}.";
    }

    /// <summary>
    /// Yields phrases without a subject; the caller adds the quoted name and the full stop, as in
    /// "Bed" has a price below 0.
    /// </summary>
    private static IEnumerable<string> Faults(ChapterRoomFile.Piece piece, HashSet<string> names)
    {
        if (!names.Add(piece.Name)) yield return "is the name of two objects";
        if (piece.Price < 0) yield return "has a price below 0";
        if (piece.Looks.Length is not (1 or SceneObject.DesignCount))
            yield return $"has {piece.Looks.Length} looks and needs {SceneObject.DesignCount}, or 1 for a repair";
        if (piece.Game is { } game && !piece.IsRepair) yield return "has a repair game but is no repair";
        if (piece.Game is { } named && !RepairKeys.ContainsKey(named))
            yield return $"names the repair game \"{named}\", which is none of {string.Join(", ", RepairKeys.Keys)}";
        // A missing Extra compares as null, which is not <= 0, so it passes; a scale of exactly 0
        // does not.
        if (piece.Looks.Append(piece.Ruined).Append(piece.Extra).Any(look => look?.Scale <= 0))
            yield return "needs scales above 0";
    }

    /// <summary>
    /// The null test runs as soon as Read calls this, before Faults has yielded anything, so it
    /// must cope with null pieces itself; the lookups wait for enumeration.
    /// </summary>
    private static IEnumerable<string> MissingPictures(ChapterRoomFile room, IRoomSource source) =>
        room.Objects.Any(piece => piece?.Ruined is null || piece.Looks.Any(look => look is null))
            ? []
            : Art(room).Where(art => source.Picture(art) is null).Select(art => $"there is no picture \"{art}\".");
}
