using Mirvale.Pack.Generation;

namespace Mirvale.Pack.Catalog;

/// <summary>
/// Chooses the family and seed of a generated level: a new thing is practised alone for a few levels, then joins the
/// others, with colour levels between and now and then a change of rule. No two levels share a board, and a level's
/// shape or goals differ from its neighbour's.
/// </summary>
public sealed class Planner
{
    private const int SeedsPerLevel = 1000;

    // Families that play well enough together to be paired: the first names the goal, the second stands in the way.
    private static readonly string[] Obstacles =
        ["undead", "water", "river", "stone", "ice", "dirt", "glass", "sliding"];

    // Boards that are built for their idea take only what lies under the pieces.
    private static readonly string[] Built = ["walls", "teleports", "gravity", "flood", "feed", "deep", "timer"];
    private static readonly string[] UnderPieces = ["dirt", "glass"];

    private readonly HashSet<string> _boards = [];

    /// <summary>Takes note of a level's board, so that no plan repeats it.</summary>
    public void Remember(Sketch board) => _boards.Add(board.Signature());

    /// <summary>Forgets a board, as when its level is planned anew.</summary>
    public void Forget(Sketch board) => _boards.Remove(board.Signature());

    /// <summary>
    /// A row for the level, with moves and stars still to be tuned, and its board, which it remembers. A later
    /// attempt at the same level gives another plan.
    /// </summary>
    public (LevelRow Row, Sketch Board) Plan(int level, Sketch? previous, int attempt = 0)
    {
        var draw = new Draw(level * 7919L + attempt);
        for (var tries = 0; tries < 60; tries++)
        {
            var family = FamilyFor(level, draw, tries);
            var firstSeed = level * (long)SeedsPerLevel + attempt * 37 % SeedsPerLevel;
            for (var seed = firstSeed; seed < (level + 1L) * SeedsPerLevel; seed++)
            {
                Sketch board;
                try
                {
                    board = Generator.Make(family, seed);
                }
                catch (ArgumentException)
                {
                    break;
                }
                if (!IsFresh(board, previous)) continue;
                Remember(board);
                return (new LevelRow(level, family, seed, 30, [1, 2, 3], null, null), board);
            }
        }
        throw new InvalidOperationException($"No fresh board could be planned for level {level}.");
    }

    private bool IsFresh(Sketch board, Sketch? previous) =>
        !_boards.Contains(board.Signature())
        && (previous is null || previous.Outline() != board.Outline() || !previous.Lines.SequenceEqual(board.Lines));

    private static string FamilyFor(int level, Draw draw, int tries)
    {
        var known = Curriculum.KnownBy(level).ToList();
        var latest = known[^1];
        if (tries == 0 && level - latest.Level <= Curriculum.PracticeLevels) return latest.Family!;

        var rules = known.Where(lesson => lesson.Family is "tap" or "chain").ToList();
        var things = known.Where(lesson => lesson.Family is not ("tap" or "chain" or "colors")).ToList();
        var roll = draw.Next() / 4294967296.0;
        if (rules.Count > 0 && roll < 0.08)
        {
            var rule = draw.Pick(rules).Family!;
            var layered = things.Where(lesson => lesson.Family is "dirt" or "glass").ToList();
            return layered.Count > 0 && draw.Chance(0.5) ? $"{rule}+{draw.Pick(layered).Family}" : rule;
        }
        if (things.Count == 0 || roll < 0.28) return "colors";

        var first = Recent(things, level, draw);
        if (roll < 0.66) return first;
        var partners = Built.Contains(first) ? UnderPieces : Obstacles;
        var others = things.Where(lesson => lesson.Family != first && partners.Contains(lesson.Family)).ToList();
        return others.Count == 0 ? first : $"{first}+{draw.Pick(others).Family}";
    }

    /// <summary>A family drawn with the newest ones likelier, so that what was just learnt comes round often.</summary>
    private static string Recent(List<Curriculum.Lesson> lessons, int level, Draw draw) =>
        draw.Weighted([.. lessons.Select(lesson =>
            (lesson.Family!, 1 + 3 * Math.Exp(-(level - lesson.Level) / 150.0)))]);
}
