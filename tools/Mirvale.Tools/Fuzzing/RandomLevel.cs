/*
 * Builds a level's text from a seed. The constructor draws the size and the holes, writes the
 * header lines, lets up to six features mark cells and add lines, and may end with a flood or
 * turned gravity; Source then joins the lines and the board. All draws come from one Rng in a
 * fixed order, so an added feature or draw can change the level that a seed gives. Features share
 * the grid by claiming cells that still read "*".
 */
namespace Mirvale.Tools;

/// <summary>Writes the source of a level that is valid but that nobody would design: any shape, contents and rule.</summary>
public sealed class RandomLevel
{
    /// <summary>
    /// The swap rule stands twice, so that it comes up in half of the draws.
    /// </summary>
    private static readonly string[] Rules = ["MatchThreeSwapRule", "MatchThreeSwapRule", "MatchClickRule", "MatchChainRule"];

    private static readonly Action<RandomLevel>[] Features =
    [
        level => level.Scatter(14, () => $"*+dirt{level.UpTo(3)}", "goal DirtGoal"),
        level => level.Scatter(14, () => $"*+glass{level.UpTo(3)}", "goal GlassGoal"),
        level => level.Scatter(8, () => $"sandwich{level.UpTo(5)}", "goal SandwichGoal"),
        level => level.Scatter(6, () => "*+ice", "goal IceGoal"),
        level => level.Scatter(4, () => $"*+lock{level.Color()}{level.UpTo(5)}", "goal LockGoal"),
        level => level.Scatter(4, () => "undead"),
        level => level.Scatter(6, () => "stone", "goal StoneGoal count=6", "generators probability_StoneChip=0.06"),
        level => level.Scatter(3, () => "lava", "goal LavaGoal"),
        level => level.Scatter(4, () => "pearl", "goal PearlGoal count=5", "generators probability_Pearl=0.05"),
        level => level.Scatter(3, () => $"{level.Color()}d{level.UpTo(14)}", "goal DynamiteGoal count=3", "generators probability_Dynamite=0.02"),
        level => level.Scatter(3, () => "*+water"),
        level => level.Scatter(8, () => level.OneOf("*+wl", "*+wb")),
        level => level.Scatter(6, () => level.OneOf("*b", "*h", "*v", "*r", "cake")),
        level => level.Scatter(0, () => "", $"goal TimerGoal timer={20 + level.UpTo(60)}"),
        level => level.Scatter(0, () => "", "goal StarsGoal"),
        level => level.AddIngredients(),
        level => level.AddRiver(),
        level => level.AddTeleport(),
        level => level.AddBig("shell", "_"),
        level => level.AddBig("*+smallbear+glass1", "*+dirt1", "goal GummyBearGoal"),
    ];

    private readonly Rng _random;
    private readonly List<string> _lines = [];
    private readonly string[,] _cells;
    private readonly int _width;
    private readonly int _height;
    private readonly int _colors;

    private RandomLevel(long seed)
    {
        _random = new Rng(seed);
        // A deep board is 10 to 14 rows high instead of 5 to 9, as the upper bound of Range is
        // exclusive.
        var isDeep = _random.Chance(0.06f);
        (_width, _height, _colors) = (_random.Range(5, 10), isDeep ? _random.Range(10, 15) : _random.Range(5, 10), _random.Range(4, 7));
        _cells = new string[_width, _height];
        // The share of holes is drawn once per level, so some boards have hardly any and others
        // about one cell in eight.
        var holes = _random.Range(0f, 0.12f);
        foreach (var (x, y) in Places()) _cells[x, y] = _random.Chance(holes) ? "." : "*";

        _lines.AddRange([$"rule {OneOf(Rules)}", $"moves {_random.Range(6, 20)}", $"colors {_colors}", $"collect {10 + UpTo(30)}"]);
        if (isDeep) _lines.Add("window 7");
        if (_random.Chance(0.5f)) _lines.Add("physic Realistic");

        // Sorting by random keys and taking the first few picks different features without
        // repeats. They run in the drawn order, and an earlier one can use up the plain cells that
        // a later one needs.
        foreach (var feature in Features.OrderBy(_ => _random.Value()).Take(UpTo(6)).ToList()) feature(this);
        // These two come last because they append marks to cells, which would then no longer count
        // as plain. At most one of them happens, and a deep board never has its gravity turned.
        if (_random.Chance(0.08f)) Flood();
        else if (!isDeep && _random.Chance(0.08f)) TurnGravity();
    }

    public static string Source(long seed)
    {
        var level = new RandomLevel(seed);
        // Row 0 is the bottom of the board, so the rows are reversed to write the top one first.
        var rows = Enumerable.Range(0, level._height).Reverse()
            .Select(y => string.Join(' ', Enumerable.Range(0, level._width).Select(x => level._cells[x, y])));
        return string.Join('\n', [.. level._lines, "board", .. rows]);
    }

    private int UpTo(int most) => _random.Range(1, most + 1);

    private string OneOf(params string[] choices) => _random.Pick(choices)!;

    /// <summary>
    /// With 4 colors the letters are R, G, B and Y; 6 is the most that the string can serve.
    /// </summary>
    private char Color() => "RGBYPO"[_random.Range(0, _colors)];

    private IEnumerable<(int X, int Y)> Places() =>
        from x in Enumerable.Range(0, _width) from y in Enumerable.Range(0, _height) select (x, y);

    /// <summary>
    /// Only the upper edges are checked, so callers must not pass negative coordinates. Holes and
    /// cells that a feature has marked are not plain.
    /// </summary>
    private bool IsPlain(int x, int y) => x < _width && y < _height && _cells[x, y] == "*";

    /// <summary>
    /// The shuffled list is complete before it is returned, so callers may change cells while they
    /// walk through it.
    /// </summary>
    private List<(int X, int Y)> PlainPlaces() =>
        [.. Places().Where(place => IsPlain(place.X, place.Y)).OrderBy(_ => _random.Value())];

    /// <summary>Puts a mark on some plain cells, and half the time adds each of the lines that go with it.</summary>
    private void Scatter(int most, Func<string> mark, params string[] lines)
    {
        // A most of 0 places nothing and only offers the lines. Otherwise 1 to most cells are
        // marked, or fewer when the plain ones run out.
        foreach (var (x, y) in PlainPlaces().Take(most == 0 ? 0 : UpTo(most))) _cells[x, y] = mark();
        _lines.AddRange(lines.Where(_ => _random.Chance(0.5f)).ToList());
    }

    private void AddIngredients()
    {
        // The exits take the plain cells of the bottom row first, so no ingredient can start
        // there.
        for (var x = 0; x < _width; x++)
            if (IsPlain(x, 0)) _cells[x, 0] = "*+exit";
        Scatter(2, () => "ingredient", "generators condition_IngredientChip=1");
        _lines.Add("goal IngredientsGoal target=2 active=2");
    }

    private void AddRiver()
    {
        // One direction is drawn for the whole row; holes and marked cells interrupt the river.
        var (y, mark) = (_random.Range(0, _height), OneOf("*+river>", "*+river<"));
        for (var x = 0; x < _width; x++)
            if (IsPlain(x, y)) _cells[x, y] = mark;
    }

    private void AddTeleport()
    {
        // The way out lies lower than the way in, or pieces could fall in a circle for ever.
        if (PlainPlaces().Take(2).OrderBy(place => place.Y).ToList() is not [var low, var high] || low.Y == high.Y) return;
        (_cells[high.X, high.Y], _cells[low.X, low.Y]) = ("*+in1", "*+out1");
    }

    private void AddBig(string anchor, string rest, params string[] lines)
    {
        // Takes the first place in random order where a two by two block is plain, with the anchor
        // at its lower left. If none fits, the lines are left out too, so no goal is added for a
        // missing piece.
        foreach (var (x, y) in PlainPlaces())
        {
            if (!IsPlain(x + 1, y) || !IsPlain(x, y + 1) || !IsPlain(x + 1, y + 1)) continue;
            (_cells[x, y], _cells[x + 1, y], _cells[x, y + 1], _cells[x + 1, y + 1]) = (anchor, rest, rest, rest);
            _lines.AddRange(lines);
            return;
        }
    }

    private void Flood()
    {
        // Scattering must come before the marking below, which makes the bottom row unplain.
        Scatter(4, () => $"{Color()}s", "generators probability_LifeBuoyChip=0.05");
        _lines.AddRange(["lift 0", "goal FloodGoal count=2"]);
        MarkWhere(place => place.Y == 0, "gen");
    }

    private void TurnGravity()
    {
        _lines.Add("generators none");
        MarkWhere(_ => true, ">");
        // The first column gets both marks: a plain cell there ends as "*+>+gen".
        MarkWhere(place => place.X == 0, "gen");
    }

    private void MarkWhere(Func<(int X, int Y), bool> wanted, string mark)
    {
        // Holes stay bare, while contents from earlier features are kept and extended.
        foreach (var (x, y) in Places().Where(wanted))
            if (_cells[x, y] != ".") _cells[x, y] += "+" + mark;
    }
}
