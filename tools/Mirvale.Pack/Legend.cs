namespace Mirvale.Pack;

/// <summary>What a content is to its cell. The first three numbers are those of the level documents.</summary>
public enum Role
{
    Chip = 0,
    Block = 1,
    Modifier = 2,
    BigBlock,
    BigModifier,
}

/// <summary>One cell of a board as it is drawn.</summary>
public sealed class CellPlan
{
    public List<(Role Role, Entry Entry)> Contents { get; } = [];

    /// <summary>The parameters that the extensions "Wall" and "AntiGravitation" hold for this cell.</summary>
    public List<Parameter> Walls { get; } = [];

    public List<Parameter> Falling { get; } = [];
    public bool HasGenerator { get; set; }
}

/// <summary>What the marks on a drawn board mean.</summary>
public sealed class Legend
{
    private const string ColorLetters = "RGBYPO";
    private const int AnyColor = 100;

    // The letter after a colour: "R" is a plain red piece, "Rb" a red bomb.
    private static readonly Dictionary<string, string> ColoredPieces = new()
    {
        [""] = "SimpleChip",
        ["b"] = "SimpleBomb",
        ["h"] = "CrossBomb_hB",
        ["v"] = "CrossBomb_vB",
        ["r"] = "RocketChip",
    };

    private readonly Dictionary<string, (Role Role, Entry Entry)> _marks = new()
    {
        ["cake"] = (Role.Chip, new Entry("NodeBomb", [])),
    };

    public void Define(string mark, string role, Entry entry) => _marks[mark] =
        Enum.TryParse<Role>(role, ignoreCase: true, out var known)
            ? (known, entry)
            : throw new FormatException($"\"{role}\" is none of {string.Join(", ", Enum.GetNames<Role>())}.");

    /// <summary>Reads a cell, whose marks are joined by "+". A hole gives null.</summary>
    public CellPlan? Read(string cell)
    {
        if (cell == ".") return null;
        var plan = new CellPlan();
        foreach (var mark in cell.Split('+')) Add(mark, plan);
        return plan;
    }

    private void Add(string mark, CellPlan plan)
    {
        switch (mark)
        {
            case "_": break;
            case "gen": plan.HasGenerator = true; break;
            case "wl": plan.Walls.Add(new Parameter("v", 1)); break;
            case "wb": plan.Walls.Add(new Parameter("h", 1)); break;
            case "^": plan.Falling.Add(new Parameter("Top", 1)); break;
            case "<": plan.Falling.Add(new Parameter("Left", 1)); break;
            case ">": plan.Falling.Add(new Parameter("Right", 1)); break;
            default: plan.Contents.Add(ContentOf(mark)); break;
        }
    }

    private (Role, Entry) ContentOf(string mark)
    {
        if (_marks.TryGetValue(mark, out var content)) return content;
        if (mark is [var letter, .. var kind] && ColorOf(letter) is { } color && ColoredPieces.TryGetValue(kind, out var template))
            return (Role.Chip, new Entry(template, [new Parameter("color", Color: color)]));
        throw new FormatException($"The mark \"{mark}\" means nothing.");
    }

    private static int? ColorOf(char letter) =>
        letter == '*' ? AnyColor : ColorLetters.Contains(letter) ? ColorLetters.IndexOf(letter) : null;
}
