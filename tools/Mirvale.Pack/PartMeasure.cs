using System.Text;
using System.Text.RegularExpressions;

namespace Mirvale.Pack;

/// <summary>
/// Measures the parts of the drawings that are cut into parts, as the game would on first drawing each one, and writes
/// the table that spares the game that work.
/// </summary>
internal static partial class PartMeasure
{
    public static string Table(string artFolder)
    {
        var table = new StringBuilder();
        foreach (var path in Directory.GetFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(path);
            if (!Engine.PartTable.IsCut(text) || Engine.SvgArtwork.Open(text) is not Engine.SvgArtwork drawing) continue;

            var name = Path.ChangeExtension(Path.GetRelativePath(artFolder, path), null).Replace('\\', '/');
            foreach (var id in GroupId().Matches(text).Select(match => match.Groups[1].Value).Distinct())
                if (drawing.Part(id) is Engine.CroppedArtwork { Problem: null } part)
                    table.Append(Engine.PartTable.Line(name, id, part.Area, part.Joint)).Append('\n');
        }
        return table.ToString();
    }

    [GeneratedRegex("""<g\b[^>]*\sid=["']([^"']+)["']""")]
    private static partial Regex GroupId();
}
