using System.Text;

namespace Mirvale.Pack.Generation;

/// <summary>
/// A board being drawn for a level source: a grid of cells counted from the bottom left, each a hole or a list of
/// marks, with the level's other lines. <see cref="ToSource"/> writes it in the form that the level compiler reads.
/// </summary>
public sealed class Sketch
{
    private readonly List<string>?[,] _cells;

    public Sketch(bool[,] shape)
    {
        Width = shape.GetLength(0);
        Height = shape.GetLength(1);
        _cells = new List<string>?[Width, Height];
        foreach (var (x, y) in AllPlaces()) _cells[x, y] = shape[x, y] ? ["*"] : null;
    }

    public int Width { get; }
    public int Height { get; }
    public int Colors { get; set; } = 4;
    public string Rule { get; set; } = "MatchThreeSwapRule";
    public string Physic { get; set; } = "";
    public int? Window { get; set; }

    /// <summary>Goal, generator and other lines, written as they stand.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>What the board is about, for the comment at the top of the source.</summary>
    public string Idea { get; set; } = "";

    public IEnumerable<(int X, int Y)> Cells => AllPlaces().Where(place => IsCell(place.X, place.Y));

    public int CellCount => Cells.Count();

    public bool IsCell(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && _cells[x, y] is not null;

    /// <summary>The marks of a cell; its first is what stands in it ("*" for any piece).</summary>
    public IReadOnlyList<string> MarksAt(int x, int y) => _cells[x, y] ?? [];

    /// <summary>Whether the cell still holds a plain piece and nothing else.</summary>
    public bool IsPlain(int x, int y) => IsCell(x, y) && _cells[x, y] is ["*"];

    /// <summary>Replaces the piece of a cell with another content, such as "stone".</summary>
    public void Put(int x, int y, string content) => _cells[x, y]![0] = content;

    /// <summary>Adds a mark that goes with the piece, such as "dirt2" or "ice".</summary>
    public void Add(int x, int y, string mark) => _cells[x, y]!.Add(mark);

    /// <summary>The lowest cell of a column, or null for a column of holes.</summary>
    public int? BottomOf(int x) => Enumerable.Range(0, Height).Cast<int?>().FirstOrDefault(y => IsCell(x, y!.Value));

    public int? TopOf(int x) =>
        Enumerable.Range(0, Height).Reverse().Cast<int?>().FirstOrDefault(y => IsCell(x, y!.Value));

    /// <summary>The cells and marks alone, which tell two boards apart.</summary>
    public string Signature() => string.Join("/", Enumerable.Range(0, Height).Select(y =>
        string.Join(" ", Enumerable.Range(0, Width).Select(x =>
            _cells[x, y] is { } marks ? string.Join("+", marks) : "."))))
        + "|" + string.Join(";", Lines) + "|" + Rule + Physic + Window;

    /// <summary>The shape alone.</summary>
    public string Outline() => string.Join("/", Enumerable.Range(0, Height).Select(y =>
        string.Concat(Enumerable.Range(0, Width).Select(x => IsCell(x, y) ? '#' : '.'))));

    /// <summary>The level source, without moves and stars, which the level table gives.</summary>
    public string ToSource()
    {
        var text = new StringBuilder();
        if (Idea != "") text.Append("# ").AppendLine(Idea);
        if (Rule != "MatchThreeSwapRule") text.AppendLine($"rule {Rule}");
        if (Physic != "") text.AppendLine($"physic {Physic}");
        if (Window is { } rows) text.AppendLine($"window {rows}");
        text.AppendLine($"colors {Colors}");
        foreach (var line in Lines) text.AppendLine(line);
        text.AppendLine().AppendLine("board");

        var written = new string[Width, Height];
        foreach (var (x, y) in AllPlaces()) written[x, y] = _cells[x, y] is { } marks ? string.Join("+", marks) : ".";
        var widths = Enumerable.Range(0, Width)
            .Select(x => Enumerable.Range(0, Height).Max(y => written[x, y].Length))
            .ToArray();
        for (var y = Height - 1; y >= 0; y--)
        {
            var row = string.Join("  ", Enumerable.Range(0, Width).Select(x => written[x, y].PadRight(widths[x])));
            text.AppendLine(row.TrimEnd());
        }
        return text.ToString();
    }

    private IEnumerable<(int X, int Y)> AllPlaces() =>
        from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) select (x, y);
}
