namespace Mirvale.Pack.Generation;

/// <summary>
/// Makes the board of a generated level from its family and seed. A family names the mechanics that the level is
/// about, joined by "+", such as "dirt", "ice+stone" or "tap+glass"; "tap" and "chain" name the rule, and "colors"
/// asks for colour goals only. The same family and seed always give the same board.
/// </summary>
public static class Generator
{
    private const int LeastCells = 38;
    private const int Attempts = 40;

    private static readonly Dictionary<string, string> Rules = new()
    {
        ["tap"] = "MatchClickRule",
        ["chain"] = "MatchChainRule",
    };

    /// <summary>Whether every mechanic that a family names is one that the generator knows.</summary>
    public static bool IsFamily(string family) =>
        family.Split('+').All(part =>
            Rules.ContainsKey(part) || Mechanics.All.ContainsKey(part) || Structures.All.ContainsKey(part));

    /// <summary>Families whose board is built for them, which leave a colour goal to be added.</summary>
    private static readonly HashSet<string> GoalLessStructures = ["walls", "teleports", "gravity", "timer"];

    /// <exception cref="ArgumentException">
    /// The family names something unknown, or no board can be made for it.
    /// </exception>
    public static Sketch Make(string family, long seed)
    {
        if (!IsFamily(family)) throw new ArgumentException($"\"{family}\" is no family of levels.");
        var parts = family.Split('+');
        var draw = new Draw(seed);
        for (var attempt = 0; attempt < Attempts; attempt++)
            if (TryMake(parts, draw) is { } board) return board;
        throw new ArgumentException($"No board of the family \"{family}\" could be made from the seed {seed}.");
    }

    private static Sketch? TryMake(string[] parts, Draw draw)
    {
        var structure = parts.FirstOrDefault(Structures.All.ContainsKey);
        var board = structure is null ? Shaped(draw) : Structures.All[structure](draw);
        if (board is null || board.CellCount < LeastCells) return null;

        var rule = parts.FirstOrDefault(Rules.ContainsKey);
        if (rule is not null) board.Rule = Rules[rule];
        board.Colors = rule is null ? draw.Weighted([(4, 3.0), (5, 2.0)]) : draw.Weighted([(3, 1.0), (4, 2.0)]);

        var mechanics = parts.Where(Mechanics.All.ContainsKey).ToList();
        foreach (var mechanic in mechanics)
            if (!Mechanics.All[mechanic](board, draw)) return null;

        var hasGoal = structure is not null && !GoalLessStructures.Contains(structure)
            || mechanics.Any(mechanic => !Mechanics.GoalLess.Contains(mechanic));
        if (!hasGoal || draw.Chance(0.3)) AddColorGoal(board, draw, alongside: hasGoal);

        // Two parts may ask for the same goal, as a bear and dirt both do; a level states it once.
        var lines = board.Lines.Distinct().ToList();
        board.Lines.Clear();
        board.Lines.AddRange(lines);
        board.Idea = $"{string.Join(" and ", parts)}: {board.Idea}";
        return Catalog.Refilling.Unreachable(LevelSource.Parse(board.ToSource())) is [] ? board : null;
    }

    private static Sketch Shaped(Draw draw)
    {
        var (shapeName, makeShape) = draw.Weighted([.. Shapes.All.Select(shape =>
            (shape, Shapes.All.IndexOf(shape) < 10 ? 1.0 : 0.8))]);
        return new Sketch(makeShape(draw)) { Idea = $"a board shaped as a {shapeName}" };
    }

    private static void AddColorGoal(Sketch board, Draw draw, bool alongside)
    {
        var goals = draw.Between(1, alongside ? 2 : 3);
        // Sized so that colours alone take the bot some twenty-five moves on a board of sixty cells; beside another
        // goal they ask for half as much.
        var each = board.CellCount * (goals switch { 1 => 78, 2 => 53, _ => 39 }) * draw.Between(80, 120) / 6000;
        if (alongside) each /= 2;
        board.Lines.Insert(0, $"collect {string.Join(' ', Enumerable.Repeat(Math.Max(8, each), goals))}");
    }

    private static int IndexOf<T>(this IReadOnlyList<T> list, T item) =>
        Enumerable.Range(0, list.Count).First(index => EqualityComparer<T>.Default.Equals(list[index], item));
}
