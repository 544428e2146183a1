namespace Mirvale.Contents;

/// <summary>
/// One look over the board for what a rocket should strike. The passes name the cells that are plainly wanted, most
/// urgent first; ordinary pieces are added only as far as those fall short.
/// </summary>
public sealed partial class RocketSearch
{
    public const int MostTargets = 4;

    private readonly Slot? _ownCell;
    private readonly List<ILevelGoal> _openGoals = [.. SessionInfo.current.goals.Where(goal => !goal.IsComplete())];

    /// <param name="any">Lets bombs and blocks count as ordinary pieces.</param>
    /// <param name="onlyOne">The caller will use a single target.</param>
    public RocketSearch(Slot? ownCell, bool any, bool onlyOne)
    {
        _ownCell = ownCell;
        AddWhatTheGoalsWant();
        AddObstacles();
        FoundNothingWanted = Targets.Count == 0;
        if (!onlyOne && ownCell is not null) Targets.Remove(ownCell);
        AddOrdinaryPieces(any, enough: Targets.Count == 0 ? int.MaxValue : onlyOne ? 1 : MostTargets);
    }

    /// <summary>The cells in order of preference. An ordinary piece weighs its worth to the open goals.</summary>
    public OrderedDictionary<Slot, int> Targets { get; } = [];

    /// <summary>No pass found anything, so the order of the targets means nothing.</summary>
    public bool FoundNothingWanted { get; }

    private void AddOrdinaryPieces(bool any, int enough)
    {
        foreach (var cell in Slot.allActive.Values)
        {
            if (Targets.Count >= enough) return;
            if (IsFairGame(cell, any)) Targets.TryAdd(cell, _openGoals.Sum(goal => goal.GetAssess(cell)));
        }
    }

    private bool IsFairGame(Slot cell, bool any) =>
        cell != _ownCell
        && !RocketChip.stack.Contains(cell)
        && cell.GetCurrentContent() is { destroying: false } content
        && content is IDestroyable and not (RocketChip or IngredientChip)
        && (any || content is IChip and not IBomb)
        && content.birthDate != SessionInfo.current.rule.matchDate;
}
