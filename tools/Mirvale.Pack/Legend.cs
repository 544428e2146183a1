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

    /// <summary>The digit of the teleport that starts here, and of the one that ends here.</summary>
    public char? Entrance { get; set; }

    public char? Exit { get; set; }
}

/// <summary>What the marks on a drawn board mean.</summary>
public sealed class Legend
{
    public const string FeedTemplate = "GeneratorExtended";

    private const string ColorLetters = "RGBYPO";
    private const int AnyColor = 100;

    // The letter after a colour: "R" is a plain red piece, "Rb" a red bomb.
    private static readonly Dictionary<string, string> ColoredPieces = new()
    {
        [""] = "SimpleChip",
        ["s"] = "LifeBuoyChip",
        ["b"] = "SimpleBomb",
        ["h"] = "CrossBomb_hB",
        ["v"] = "CrossBomb_vB",
        ["r"] = "RocketChip",
    };

    // Marks that end in their number of layers, as "dirt2" and "lockR5" do. A "?" stands for a colour.
    private static readonly Dictionary<string, (Role Role, string Template, int Most)> Layered = new()
    {
        ["dirt"] = (Role.Modifier, "Dirt", 3),
        ["glass"] = (Role.Modifier, "Glass", 3),
        ["sandwich"] = (Role.Block, "Sandwich", 5),
        ["lock?"] = (Role.Block, "LockBlock", 99),
        ["?d"] = (Role.Chip, "Dynamite", 99),
    };

    private readonly Dictionary<string, (Role Role, Entry Entry)> _marks = new()
    {
        ["river>"] = (Role.Modifier, new Entry("River", [new("direction", 0)])),
        ["river^"] = (Role.Modifier, new Entry("River", [new("direction", 2)])),
        ["river<"] = (Role.Modifier, new Entry("River", [new("direction", 4)])),
        ["riverv"] = (Role.Modifier, new Entry("River", [new("direction", 6)])),
        ["bear"] = (Role.BigModifier, new Entry("GummyBear", [])),
        ["widebear"] = (Role.BigModifier, new Entry("GummyBearWide", [])),
        ["smallbear"] = (Role.BigModifier, new Entry("GummyBearSmall", [])),
        ["shell"] = (Role.BigBlock, new Entry("Shell", [])),
        ["ice"] = (Role.Block, new Entry("Ice", [])),
        ["ingredient"] = (Role.Chip, new Entry("IngredientChip", [])),
        ["exit"] = (Role.Modifier, new Entry("IngredientHolder", [])),
        ["water"] = (Role.Modifier, new Entry("Water", [])),
        ["undead"] = (Role.Block, new Entry("UndeadBlocker", [])),
        ["cake"] = (Role.Chip, new Entry("NodeBomb", [])),
        ["stone"] = (Role.Chip, new Entry("StoneChip", [])),
        ["lava"] = (Role.Chip, new Entry("LavaChip", [])),
        ["pearl"] = (Role.Chip, new Entry("Pearl", [])),
    };

    public void Define(string mark, string role, Entry entry) => _marks[mark] =
        Enum.TryParse<Role>(role, ignoreCase: true, out var known)
            ? (known, entry)
            : throw new FormatException($"\"{role}\" is none of {string.Join(", ", Enum.GetNames<Role>())}.");

    /// <summary>Makes a mark for a generator that draws from other marks, each named with its weight.</summary>
    public void DefineFeed(string mark, IEnumerable<Parameter> weights) =>
        _marks[mark] = (Role.Modifier, new Entry(FeedTemplate, [.. weights.Select((weight, index) =>
        {
            var (role, entry) = ContentOf(weight.Name);
            var weighted = entry with { Parameters = [.. entry.Parameters, weight with { Name = "_weight" }] };
            return new Parameter($"case{index + 1}", Text: LevelCompiler.CaseText(role, weighted));
        })]));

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
            case ['i', 'n', >= '1' and <= '9' and var pair]: plan.Entrance = pair; break;
            case ['o', 'u', 't', >= '1' and <= '9' and var pair]: plan.Exit = pair; break;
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
        if (LayeredContentOf(mark) is { } layered) return layered;
        if (mark is [var letter, .. var kind] && ColorOf(letter) is { } color && ColoredPieces.TryGetValue(kind, out var template))
            return (Role.Chip, new Entry(template, [new Parameter("color", Color: color)]));
        throw new FormatException($"The mark \"{mark}\" means nothing.");
    }

    private static (Role, Entry)? LayeredContentOf(string mark)
    {
        var stem = mark.TrimEnd("0123456789".ToCharArray());
        var color = stem.Select(ColorOf).FirstOrDefault(found => found is not null);
        var pattern = string.Concat(stem.Select(letter => ColorOf(letter) is null ? letter : '?'));
        if (!Layered.TryGetValue(pattern, out var kind)) return null;
        if (!int.TryParse(mark[stem.Length..], out var layers) || layers < 1 || layers > kind.Most)
            throw new FormatException($"The mark \"{mark}\" must end in a number from 1 to {kind.Most}.");

        var layer = new Parameter("layer", layers);
        return (kind.Role, new Entry(kind.Template, color is { } hue ? [new("color", Color: hue), layer] : [layer]));
    }

    private static int? ColorOf(char letter) =>
        letter == '*' ? AnyColor : ColorLetters.Contains(letter) ? ColorLetters.IndexOf(letter) : null;
}
