/*
 * Builds the XML document of one level from its source text. Compile parses the text, the
 * constructor flattens the drawn rows into _cells, and Document assembles the attributes, goals,
 * extensions, slots and big objects from that list and the parsed source. Positions in _cells
 * count from the bottom row and already include the lift, while cells named in the source do not,
 * so Content, TeleportTo and Script convert between the two by adding or subtracting _lift.
 */
namespace Mirvale.Pack;

/// <summary>Turns a level's source into the document that the game reads.</summary>
public sealed class LevelCompiler
{
    // The camera looks at the middle of a field this high, whatever the board.
    private const int RowsInView = 9;
    private const int LevelsInBlock = 100;

    private readonly LevelSource _source;
    private readonly int _lift;
    /// <summary>
    /// Runs column by column and upwards within each, which is also the order of the slots in the
    /// document. Holes have no entry, so a lookup that finds nothing means that there is no cell.
    /// </summary>
    private readonly List<(int X, int Y, CellPlan Plan)> _cells;

    private LevelCompiler(LevelSource source)
    {
        _source = source;
        var rows = source.Rows;
        // A stated lift wins, and a board with a window otherwise gets none. Any other board gets
        // half of the spare rows, rounded up: 6 rows give (9 - 6 + 1) / 2 = 2, and 9 rows give 0.
        // Max keeps a board taller than the view from sinking below zero.
        _lift = source.Lift ?? (source.Window is null ? Math.Max(0, (RowsInView - rows.Count + 1) / 2) : 0);
        // The drawing lists its top row first, so indexing from the end makes the bottom row y =
        // 0. Parse refuses a source without rows and AddRow refuses uneven ones, so the length of
        // the first row holds for the rest.
        _cells =
        [
            .. from x in Enumerable.Range(0, rows[0].Length)
               from y in Enumerable.Range(0, rows.Count)
               where rows[^(y + 1)][x] is not null
               select (x, y + _lift, rows[^(y + 1)][x]!),
        ];
    }

    /// <exception cref="LevelSourceException">The source has a mistake.</exception>
    public static string Compile(string source, int number) =>
        new LevelCompiler(LevelSource.Parse(source)).Document(number).ToString(SaveOptions.DisableFormatting);

    /// <summary>Where a level's document lies in the content folder.</summary>
    public static string PathOf(int number)
    {
        // Taking 1 off before the division keeps a full hundred in the block that it ends: 100
        // gives Levels/1-100/100.xml and 101 gives Levels/101-200/101.xml.
        var first = (number - 1) / LevelsInBlock * LevelsInBlock + 1;
        return $"Levels/{first}-{first + LevelsInBlock - 1}/{number}.xml";
    }

    /// <summary>A source file's name begins with its level's number: "007-rockets.level".</summary>
    public static int NumberOf(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file).Split('-')[0], out var number) && number > 0
            ? number
            : throw new LevelSourceException(1, "The file's name must begin with the level's number.");

    /// <summary>One of the contents that an extended generator draws from.</summary>
    internal static string CaseText(Role role, Entry entry) => new XElement("case",
        new XAttribute("name", entry.Template),
        new XAttribute("type", (int)role),
        entry.Parameters.Select(parameter => Element("p", parameter))).ToString(SaveOptions.DisableFormatting);

    private static string Coordinate(int x, int y) => $"({x}, {y})";

    /// <summary>
    /// XElement ignores null content, so a cell, a color or a text is written only where the
    /// parameter has one. The value is written even when it is 0.
    /// </summary>
    private static XElement Element(string name, Parameter parameter) => new(name,
        new XAttribute("name", parameter.Name),
        new XAttribute("value", parameter.Value),
        parameter.Cell is var (x, y) ? new XAttribute("coord", Coordinate(x, y)) : null,
        parameter.Color is { } color ? new XAttribute("color", color) : null,
        parameter.Text == "" ? null : parameter.Text);

    private XElement Document(int number)
    {
        // Includes the empty rows below the board: 6 rows lifted by 2 give 8. A window replaces
        // this height in size but not in deepHeight.
        var height = _source.Rows.Count + _lift;
        return new XElement("level",
            new XAttribute("type", _source.Rule),
            new XAttribute("bonus", ""),
            new XAttribute("number", number),
            new XAttribute("deep", _source.Window is null ? 0 : 1),
            new XAttribute("deepHeight", height),
            new XAttribute("color", _source.Colors),
            new XAttribute("r_colors", _source.HasFixedColors ? 0 : 1),
            new XAttribute("size", Coordinate(_source.Rows[0].Length, _source.Window ?? height)),
            _source.Stars.Select((score, index) => new XAttribute($"star{index + 1}", score)),
            new XAttribute("moves", _source.Moves),
            new XAttribute("path", ""),
            new XAttribute("physic", _source.Physic),
            new XElement("parameters"),
            new XElement("goals", _source.Goals.Select(goal => new XElement("goal",
                new XAttribute("type", goal.Template), goal.Parameters.Select(parameter => Element("param", parameter))))),
            new XElement("extensions", Walls(), Gravity(), Script()),
            new XElement("slots", _cells.Select(cell => Placed("slot", cell.X, cell.Y, Contents(cell.X, cell.Y, cell.Plan)))),
            new XElement("bigObjects",
                from cell in _cells
                from content in cell.Plan.Contents
                where content.Role is Role.BigBlock or Role.BigModifier
                select Placed("bigObject", cell.X, cell.Y,
                    Content(content.Role == Role.BigBlock ? Role.Block : Role.Modifier, content.Entry))));
    }

    private static XElement Placed(string name, int x, int y, object contents) =>
        new(name, new XAttribute("position", Coordinate(x, y)), contents);

    private IEnumerable<XElement> Contents(int x, int y, CellPlan plan)
    {
        // Holes are not in _cells, so a gap within a column does not make a second top; only the
        // highest cell counts.
        var isTopOfColumn = !_cells.Exists(other => other.X == x && other.Y > y);
        var isFed = plan.Exit is not null
            || plan.Contents.Exists(content => content.Entry.Template == Legend.FeedTemplate);
        // A generator asked for in the plan is written whatever else holds. The automatic one
        // needs the top of a column without a teleport exit or a feed.
        if (plan.HasGenerator || _source.HasTopGenerators && isTopOfColumn && !isFed)
            yield return Content(Role.Modifier, new Entry("Generator", _source.GeneratorParameters));
        foreach (var (role, entry) in plan.Contents)
            if (role <= Role.Modifier) yield return Content(role, entry);
        if (plan.Entrance is { } pair) yield return Content(Role.Modifier, TeleportTo(pair));
    }

    /// <summary>
    /// The lift is taken off because Content adds it to each cell parameter. With a lift of 2, an
    /// exit stored at y = 5 becomes 3 here and is written as 5 again. No exit, or more than one, is
    /// a mistake.
    /// </summary>
    private Entry TeleportTo(char pair) => _cells.FindAll(cell => cell.Plan.Exit == pair) is [var exit]
        ? new Entry("Teleport", [new Parameter("target", Cell: (exit.X, exit.Y - _lift))])
        : throw new LevelSourceException(1, $"The mark \"in{pair}\" needs exactly one \"out{pair}\".");

    // A source counts rows from the bottom of its drawing, so the cells that it names are lifted with the board.
    private XElement Content(Role role, Entry entry) => new("c",
        new XAttribute("name", entry.Template),
        new XAttribute("type", (int)role),
        entry.Parameters.Select(parameter =>
            Element("p", parameter.Cell is var (x, y) ? parameter with { Cell = (x, y + _lift) } : parameter)));

    private XElement? Walls() => _cells.Exists(cell => cell.Plan.Walls.Count > 0) ? Extension("Wall", plan => plan.Walls) : null;

    /// <summary>
    /// One cell with a direction is enough to list the whole board: the cells without one get
    /// Bottom = 1, so Extension skips none of them.
    /// </summary>
    private XElement? Gravity() => _cells.Exists(cell => cell.Plan.Falling.Count > 0)
        ? Extension("AntiGravitation", plan => plan.Falling.Count > 0 ? plan.Falling : [new Parameter("Bottom", 1)])
        : null;

    private XElement? Script()
    {
        if (_source.Script.Count == 0) return null;
        // The script names cells by the drawing. With a lift of 2, its (1,0) matches the stored
        // (1,2) and is written as "(1, 2)"; a hole or a place off the board gives null.
        var compiler = new ScriptCompiler(cell =>
            _cells.Exists(other => (other.X, other.Y - _lift) == cell) ? Coordinate(cell.X, cell.Y + _lift) : null);
        // The actions go in as text, not as child elements, so their markup is escaped inside the
        // level's document.
        var actions = compiler.Compile(_source.Script).ToString(SaveOptions.DisableFormatting);
        return new XElement("exten",
            new XAttribute("type", "Dialogue"), Element("level", new Parameter("actions", Text: actions)));
    }

    /// <summary>
    /// Cells for which parametersOf gives an empty list are left out.
    /// </summary>
    private XElement Extension(string template, Func<CellPlan, List<Parameter>> parametersOf) => new("exten",
        new XAttribute("type", template),
        from cell in _cells
        let parameters = parametersOf(cell.Plan)
        where parameters.Count > 0
        select new XElement("slot",
            new XAttribute("coord", Coordinate(cell.X, cell.Y)), parameters.Select(parameter => Element("param", parameter))));
}
