using System.Globalization;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// Where the parts of the shipped drawings lie, measured when the content is packed, so that a figure cut into parts
/// is placed without drawing each part first. A line holds a drawing's name, a group's id, the rectangle that the group
/// covers in art units from the top left (left, top, right, bottom) and the point it turns about.
/// </summary>
internal static class PartTable
{
    /// <summary>Where the table is, under content/.</summary>
    public const string Path = "art/parts.txt";

    // The table of the content last asked about; apps on other threads may be asking about another one.
    private static volatile Table? s_read;

    /// <summary>Only the drawings that mark where their parts turn are cut into parts.</summary>
    public static bool IsCut(string svg) => svg.Contains("data-pivot");

    public static string Line(string name, string id, SKRect area, Vector2 joint) => string.Join(' ',
        new[] { area.Left, area.Top, area.Right, area.Bottom, joint.X, joint.Y }
            .Select(number => number.ToString(CultureInfo.InvariantCulture))
            .Prepend(id).Prepend(name));

    public static (SKRect Area, Vector2 Joint)? Find(string name, string id)
    {
        var files = Assets.Files;
        if (s_read is not { } read || read.Files != files) s_read = read = new(files, Read(files.ReadText(Path) ?? ""));
        return read.Parts.TryGetValue((name, id), out var part) ? part : null;
    }

    private static Dictionary<(string, string), (SKRect, Vector2)> Read(string text)
    {
        var parts = new Dictionary<(string, string), (SKRect, Vector2)>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = line.Split(' ');
            var numbers = Array.ConvertAll(words[2..], word => float.Parse(word, CultureInfo.InvariantCulture));
            parts[(words[0], words[1])] =
                (new SKRect(numbers[0], numbers[1], numbers[2], numbers[3]), new Vector2(numbers[4], numbers[5]));
        }
        return parts;
    }

    private sealed record Table(IFileStore Files, Dictionary<(string, string), (SKRect, Vector2)> Parts);
}
