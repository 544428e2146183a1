/*
 * Turns matches on the board into hits, score and special pieces, and picks colours with an eye to
 * the neighbours. The finders refill one shared grid through ReadBoard and question it cell by
 * cell, so the same line comes back once for each cell that can centre it. MatchSolutions takes
 * such a list, thins it with BestWithoutOverlap, and then chooses, crushes and creates in separate
 * passes before it draws the pieces together over several frames.
 */
namespace Mirvale.Rules;

// Finding matches, resolving them, and choosing colours that make none.
public partial class MatchThreeSwapRule
{
    private const float GatherRate = 7;

    private readonly MatchGrid _grid = new();

    public static bool IsInteractableChip(ISlotContent? content) => content is IChip { destroying: false };

    /// <summary>
    /// Unlike the test above, this one admits content that is no chip and refuses a chip that is
    /// still falling. Null fails both.
    /// </summary>
    public static bool IsInteractableContent(ISlotContent? content) =>
        content is { destroying: false } and not IChip { falling: true };

    /// <summary>The match around one cell, if there is one.</summary>
    public Solution? MatchAnaliz(Slot? slot) =>
        slot is { isActiveSlot: true } ? ReadBoard().MatchAt(slot.position) : null;

    /// <summary>Every match on the board, once for each of its cells.</summary>
    public List<Solution> FindSolutions()
    {
        var grid = ReadBoard();
        List<Solution> solutions = [];
        foreach (var position in Slot.allActive.Keys)
            if (grid.MatchAt(position) is { } solution) solutions.Add(solution);
        return solutions;
    }

    public override bool IsThereAnySolutions()
    {
        var grid = ReadBoard();
        foreach (var position in Slot.allActive.Keys)
            if (grid.HasMatchAt(position)) return true;
        return false;
    }

    /// <summary>The special piece that a match of this shape leaves.</summary>
    public IChip? BombFor(Solution solution)
    {
        // The first row that fits wins, so the order of the table decides between rows that fit
        // the same match.
        foreach (var combination in combinations)
            if (combination.Fits(solution)) return combination.bomb;
        return null;
    }

    public Routine MatchSolutions(List<Solution> solutions)
    {
        if (!SessionInfo.current.isPlaying) yield break;

        var matches = BestWithoutOverlap(solutions);
        // The date advances even when no match is left, but not when the session is not playing.
        var date = ++matchDate;
        if (matches.Count == 0) yield break;

        // Each pass finishes for all matches before the next begins: cells are chosen while the
        // pieces still stand in them, and special pieces are added only after the last match has
        // been hit.
        foreach (var match in matches) ChooseBomb(match);
        foreach (var match in matches) Crush(match);
        foreach (var match in matches) CreateBomb(match, date);

        // At 60 frames a second a step is 7 / 60, about 0.117, so there are nine draws and the
        // last stands at about 0.93; progress need not reach 1 exactly.
        for (var progress = 0f; progress <= 1; progress += Time.Delta * GatherRate)
        {
            foreach (var match in matches) Gather(match, progress);
            yield return Wait.NextFrame;
        }
    }

    public override ItemColor[] ColorGeneration(
        ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type)
    {
        bool Touches(ItemColor color, Side side) => nears.TryGetValue(side, out var near) && near.IsMatchWith(color);
        bool FillsGap(ItemColor color) =>
            Utils.straightSides.Any(side => Touches(color, side) && Touches(color, side.MirrorSide()));

        if (type is GenerationType.AllUnkonwn or GenerationType.EvenFinal) return UnlikeNeighbours(colors, nears);

        // A colour is dropped when two opposite neighbours both match it: with red on the left and
        // right, red goes. If that would drop every colour, all of them are allowed again, so
        // there is still something to draw from.
        var harmless = Array.FindAll(colors, color => !FillsGap(color));
        return [(harmless.Length > 0 ? harmless : colors).GetRandom()];
    }

    /// <summary>
    /// Every call overwrites the same grid, so a result obtained earlier shows the new board too
    /// and any trial swap in it is gone.
    /// </summary>
    private MatchGrid ReadBoard()
    {
        _grid.Read(squares);
        return _grid;
    }

    private static List<Solution> BestWithoutOverlap(List<Solution> solutions)
    {
        List<Solution> chosen = [];
        HashSet<ISlotContent> taken = [];
        // Larger matches claim their pieces first. In an L of five the corner sees 5 and the ends
        // see 3, so the corner's match is kept and the others, which share pieces with it, are
        // dropped whole.
        foreach (var solution in solutions.OrderByDescending(solution => solution.potential))
        {
            if (taken.Overlaps(solution.contents)) continue;
            taken.UnionWith(solution.contents);
            chosen.Add(solution);
        }
        return chosen;
    }

    private static bool IsPlainChip(ISlotContent content) => content is IChip and not IBomb;

    private void ChooseBomb(Solution match)
    {
        var cradle = match.GetCenteredSlot(IsPlainChip);
        // The fallback accepts any piece, because the score and the gathering need a cell even
        // where no special piece can appear.
        match.bombSlot = cradle ?? match.GetCenteredSlot();
        if (cradle is null) return;

        match.bomb = BombFor(match);
        if (match.bomb is not null) lastSwaped.Remove(cradle);
    }

    private void Crush(Solution match)
    {
        // The cells are fixed in an array before the first hit, so that hits cannot alter which
        // cells are still to come.
        var cells = match.contents.Select(content => content.slot!).ToArray();
        var context = new HitContext(cells, HitReason.Matching);
        var score = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            match.contents[i].birthDate = -1;
            score += cells[i].Hit(context);
        }
        matchTrick++;
        ScoreEffect.ShowScore(match.bombSlot!.Node.Position, score, match.color, 1);
    }

    private static void CreateBomb(Solution match, int date)
    {
        if (match.bomb is not null) FieldAssistant.main.Add(match.bomb, match.bombSlot, match.color)?.birthDate = date;
    }

    /// <summary>Draws the plain pieces of a match together into the cell of its score and of its special piece.</summary>
    private static void Gather(Solution match, float progress)
    {
        foreach (var content in match.contents)
        {
            // The pieces have already been hit and may go at any frame, hence the tests. Starting
            // from the parent's position each time keeps the movement from adding up.
            if (IsPlainChip(content) && content.IsAlive() && content.Node.Parent is { } cell)
                content.Node.Position = Maths.Lerp(cell.Position, match.bombSlot!.Node.Position, progress);
        }
    }
}
