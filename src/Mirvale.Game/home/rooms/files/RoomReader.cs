/*
 * Turns a room's JSON text into a RoomFile, or refuses it with one message that names the source.
 * Read has Parse deserialize the text under the strict rules of Format, then goes through Faults
 * and MissingPictures and throws for the first problem found. Both sequences are lazy, so the
 * order of their checks matters: later ones rely on earlier ones having passed. Refusal gives the
 * messages of all these steps the same form.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirvale.Home;

/// <summary>Reads a room's file and makes sure that a room can be built from it.</summary>
public static class RoomReader
{
    /// <summary>How every room file of the game is written, the chapters' included.</summary>
    internal static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter<Coat>(allowIntegerValues: false), new PlaceConverter() },
    };

    /// <exception cref="InvalidDataException">The message names the file and says what is wrong with it.</exception>
    public static RoomFile Read(IRoomSource source)
    {
        var room = Parse<RoomFile>(source);
        // Concat reaches the pictures only after Faults has ended without a fault, so no picture
        // is looked up for a malformed room.
        var faults = Faults(room).Concat(MissingPictures(room, source));
        return faults.FirstOrDefault() is { } fault ? throw Refusal(source, fault) : room;
    }

    /// <summary>A colour written as RRGGBB, or null.</summary>
    public static int? Colour(string? text) =>
        text?.Length == 6 && int.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var colour) ? colour : null;

    internal static T Parse<T>(IRoomSource source) where T : class
    {
        var text = source.ReadFile() ?? throw Refusal(source, "there is no such file.");
        try
        {
            // A file that holds just the word null deserializes to null without an error, hence
            // the second refusal.
            return JsonSerializer.Deserialize<T>(text, Format) ?? throw Refusal(source, "it holds no room.");
        }
        catch (JsonException error)
        {
            // LineNumber counts from 0. The serializer may append the path and position to its
            // message after " Path: "; the split drops that part, as both are already given here.
            throw Refusal(source, $"line {error.LineNumber + 1}, at {error.Path}: {error.Message.Split(" Path: ")[0]}");
        }
    }

    private static IEnumerable<string> Faults(RoomFile room)
    {
        if (room.Number < 1) yield return "rooms are numbered from 1.";
        if (room.Cat.Price < 0) yield return "the cat has a price below 0.";
        if (room.Objects.Length == 0) yield return "it has no objects.";
        // RespectNullableAnnotations does not cover the elements of an array, so nulls can still
        // arrive here. This has to come before the loop over the objects, which would fail on a
        // null piece; Read stops at this fault and never gets that far.
        if (room.Objects.Any(piece => piece is null || piece.Designs.Any(design => design is null)))
            yield return "an object or a design is null.";

        // "FF8000" passes; "#FF8000" and "F80" fail on their length, and a null value fails too.
        foreach (var (from, to) in room.Palette)
            if (Colour(from) is null || Colour(to) is null)
                yield return $"\"{from}\": \"{to}\" is not two RRGGBB colours.";

        // Filled by the loop below and then used to check the pillows, so that check has to stay
        // after it.
        var names = new HashSet<string>();
        foreach (var piece in room.Objects)
        {
            // A piece with a broken look is a repair and takes exactly one design; any other needs
            // the full set to choose from.
            var designs = piece.Broken is null ? SceneObject.DesignCount : 1;
            if (!names.Add(piece.Name)) yield return $"two objects are named \"{piece.Name}\".";
            if (piece.Price < 0) yield return $"\"{piece.Name}\" has a price below 0.";
            if (piece.Designs.Length != designs)
                yield return $"\"{piece.Name}\" has {piece.Designs.Length} designs and needs {designs}.";
            if (piece.Designs.Any(design => design.Scale <= 0)) yield return $"\"{piece.Name}\" needs scales above 0.";
        }

        if (room.Pillows is not { } pillows) yield break;
        // Main and On may name the same object, but each has to be in the room.
        foreach (var name in new[] { pillows.Main, pillows.On }.Except(names))
            yield return $"the pillows follow \"{name}\", which is not in the room.";
        // The pattern also refuses a null picture. It spells out three pictures, so it has to
        // change along with SceneObject.DesignCount.
        foreach (var pillow in new[] { pillows.Left, pillows.Right })
            if (pillow is not { Art: [not null, not null, not null], At.Length: SceneObject.DesignCount })
                yield return $"a pillow needs {SceneObject.DesignCount} pictures and as many places.";
    }

    private static IEnumerable<string> MissingPictures(RoomFile room, IRoomSource source) => room.FurnitureArt()
        .Prepend(room.Shell).Where(art => source.Picture(art) is null).Select(art => $"there is no picture \"{art}\".");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    internal static InvalidDataException Refusal(IRoomSource source, string fault) => new($"{source.Name}: {fault}");

    private sealed class PlaceConverter : JsonConverter<Vector2>
    {
        /// <summary>
        /// [12, 34.5] becomes the vector (12, 34.5), while [1, 2, 3], ["1", 2] and an object are
        /// refused. Parse catches the JsonException and adds the line and path.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader) is { ValueKind: JsonValueKind.Array } place
            && Enumerable.ToList(place.EnumerateArray()) is
                [{ ValueKind: JsonValueKind.Number } x, { ValueKind: JsonValueKind.Number } y]
                ? new Vector2(x.GetSingle(), y.GetSingle())
                : throw new JsonException("A place is written as [x, y].");

        /// <summary>
        /// Writes the same two-number array that Read accepts.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Vector2 place, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { place.X, place.Y });
    }
}
