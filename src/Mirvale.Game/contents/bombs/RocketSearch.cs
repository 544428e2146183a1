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

    /// <summary>The cells that the passes named, and the ordinary pieces met since, including those already named.</summary>
    private int _count;

    /// <summary>A pass other than those of dirt named a cell, so that ordinary pieces only make up the number.</summary>
    private bool _isWantedByKind;

    /// <summary>A pass of dirt named a cell.</summary>
    private bool hasDirtGoal;

    /// <param name="any">Lets bombs and blocks count as ordinary pieces.</param>
    /// <param name="onlyOne">The caller will use a single target.</param>
    public RocketSearch(Slot? ownCell, bool any, bool onlyOne)
    {
        _ownCell = ownCell;
        gui_script.ins.targetsInLevelForJamJump++;
        AddWhatTheGoalsWant();
        AddObstacles();
        if (!onlyOne && ownCell is not null) Targets.Remove(ownCell);
        noTargetFoundForJam = Targets.Count == 0;
        AddOrdinaryPieces(any, onlyOne);
    }

    /// <summary>The cells in order of preference. An ordinary piece weighs its worth to the open goals.</summary>
    public OrderedDictionary<Slot, int> Targets { get; } = [];

    /// <summary>No pass found a cell that the rocket may strike, so the order of the targets means nothing.</summary>
    public bool noTargetFoundForJam { get; }

    private void AddOrdinaryPieces(bool any, bool onlyOne)
    {
        foreach (var cell in Slot.allActive.Values)
        {
            if (Targets.Count > 0 && HasEnough(onlyOne)) return;
            if (!IsFairGame(cell, any)) continue;
            _count++;
            Targets.TryAdd(cell, _openGoals.Sum(goal => goal.GetAssess(cell)));
        }
    }

    // A single strike goes to what a pass named. Several go to what the passes named, made up to four with ordinary
    // pieces, unless only dirt was named: then every ordinary piece joins it.
    private bool HasEnough(bool onlyOne) => onlyOne
        ? _count >= 1 && (_isWantedByKind || hasDirtGoal)
        : _count >= MostTargets && _isWantedByKind;

    private bool IsFairGame(Slot cell, bool any) =>
        cell != _ownCell
        && !RocketChip.stack.Contains(cell)
        && cell.GetCurrentContent() is { destroying: false } content
        && content is IDestroyable and not (RocketChip or IngredientChip)
        && (any || content is IChip and not IBomb)
        && content.birthDate != SessionInfo.current.rule.matchDate;
}
