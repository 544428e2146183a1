using System.Globalization;
using System.Xml;

namespace Mirvale.Pack;

/// <summary>A mistake in a level's source, and the line it is on.</summary>
public sealed class LevelSourceException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}

/// <summary>A named value of a goal, a content or an extension.</summary>
public sealed record Parameter(string Name, float Value = 0, int? Color = null, (int X, int Y)? Cell = null, string Text = "");

/// <summary>A goal or a content: the name of its template and its parameters.</summary>
public sealed record Entry(string Template, IReadOnlyList<Parameter> Parameters);

/// <summary>A level as its source states it. content/levels/README.md describes the format.</summary>
public sealed class LevelSource
{
    public string Rule { get; private set; } = "MatchThreeSwapRule";
    public string Physic { get; private set; } = "";
    public int Moves { get; private set; } = 25;
    public int Colors { get; private set; } = 4;
    public bool HasFixedColors { get; private set; }
    public int[] Stars { get; private set; } = [100, 200, 300];

    /// <summary>How many rows are in view at a time, for a board that scrolls.</summary>
    public int? Window { get; private set; }

    /// <summary>The empty rows under the board; without it, as many as centre the board on the screen.</summary>
    public int? Lift { get; private set; }

    public bool HasTopGenerators { get; private set; } = true;
    public List<Parameter> GeneratorParameters { get; } = [];
    public List<Entry> Goals { get; } = [];
    public Legend Legend { get; } = new();

    /// <summary>The board from its top row down: for each cell what it holds, or null for a hole.</summary>
    public List<CellPlan?[]> Rows { get; } = [];

    /// <summary>The lines of the script section, which can only be compiled once the board is known.</summary>
    public List<(int Number, string[] Words)> Script { get; } = [];

    /// <summary>
    /// The source with its moves and stars replaced by the level table's: its own lines of either kind, if it has any,
    /// are left out, and the table's are put before the board.
    /// </summary>
    public static string Tuned(string text, int moves, int[] stars)
    {
        var lines = text.Split('\n');
        var board = Array.FindIndex(lines, line => IsLine(line, "board", "script"));
        if (board < 0) board = lines.Length;
        return string.Join('\n', lines[..board].Where(line => !IsLine(line, "moves", "stars"))
            .Append($"moves {moves}").Append($"stars {string.Join(' ', stars)}").Concat(lines[board..]));
    }

    private static bool IsLine(string line, params string[] kinds) =>
        line.Split('#')[0].Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries) is [var first, ..] && kinds.Contains(first);

    public static LevelSource Parse(string text)
    {
        var source = new LevelSource();
        var inBoard = false;
        var lines = text.Split('\n');
        foreach (var (index, line) in lines.Index())
        {
            var words = line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // The document is XML, which has no room for control characters.
                if (!IsXmlText(line)) throw new FormatException("It holds a control character, which a level cannot hold.");
                if (words is ["board"]) inBoard = true;
                else if (words.Length > 0 && inBoard) source.AddRow(words);
                else if (words is ["script", ..] || words.Length > 0 && source.Script.Count > 0)
                    source.Script.Add((index + 1, words));
                else if (words.Length > 0) source.Apply(words);
            }
            catch (FormatException mistake)
            {
                throw new LevelSourceException(index + 1, mistake.Message);
            }
        }
        return source.Rows.Count > 0 ? source : throw new LevelSourceException(lines.Length, "The level has no board.");
    }

    private static bool IsXmlText(string line)
    {
        try
        {
            XmlConvert.VerifyXmlChars(line);
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    /// <summary>Reads "name=1.5", "name=(2,3)", "color=2" or "name='text'".</summary>
    internal static Parameter ParameterOf(string word) => word.Split('=', 2) switch
    {
        ["color", var color] => new Parameter("color", Color: Whole(color)),
        [var name, ['(', .. var cell, ')']] when cell.Split(',') is [var x, var y] => new Parameter(name, Cell: (Whole(x), Whole(y))),
        [var name, ['\'', .. var text, '\'']] => new Parameter(name, Text: text),
        [var name, var value] => new Parameter(name, float.Parse(value, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"\"{word}\" should be written as name=value."),
    };

    private static int Whole(string word) =>
        int.TryParse(word, out var number) ? number : throw new FormatException($"\"{word}\" is not a whole number.");

    private static Entry ColorGoal(string[] amounts) => new("ColorCollectionGoal",
        [new("count", amounts.Length), .. amounts.Select((amount, index) => new Parameter($"count_{index}", Whole(amount)))]);

    private void Apply(string[] words)
    {
        switch (words)
        {
            case ["rule", var rule]: Rule = rule; break;
            case ["physic", var physic]: Physic = physic; break;
            case ["moves", var moves]: Moves = Whole(moves); break;
            case ["colors", var colors]: (Colors, HasFixedColors) = (Whole(colors), false); break;
            case ["colors", var colors, "fixed"]: (Colors, HasFixedColors) = (Whole(colors), true); break;
            case ["stars", _, _, _]: Stars = [.. words[1..].Select(Whole)]; break;
            case ["window", var rows]: Window = Whole(rows); break;
            case ["lift", var rows]: Lift = Whole(rows); break;
            case ["generators", "none"]: HasTopGenerators = false; break;
            case ["generators", .. var parameters]: GeneratorParameters.AddRange(parameters.Select(ParameterOf)); break;
            case ["feed", var mark, _, ..]: Legend.DefineFeed(mark, words[2..].Select(ParameterOf)); break;
            case ["collect", _, ..]: Goals.Add(ColorGoal(words[1..])); break;
            case ["goal", var template, .. var parameters]: Goals.Add(new Entry(template, [.. parameters.Select(ParameterOf)])); break;
            case ["define", var mark, var kind, var template, .. var parameters]:
                Legend.Define(mark, kind, new Entry(template, [.. parameters.Select(ParameterOf)]));
                break;
            default: throw new FormatException($"\"{string.Join(' ', words)}\" is not a line that a level can have.");
        }
    }

    private void AddRow(string[] cells)
    {
        if (Rows.Count > 0 && cells.Length != Rows[0].Length)
            throw new FormatException($"This row has {cells.Length} cells and the first has {Rows[0].Length}.");
        Rows.Add([.. cells.Select(Legend.Read)]);
    }
}
