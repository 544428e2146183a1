/*
 * Logic spends a move for each bomb it places on a random plain cell, waits until all have landed,
 * and then has CollapseAllPowerups explode bombs one by one. With 5 moves left and a bombsCount of
 * 8 it places 5. Bombs fly in through Send when there is an effect and a moves counter, and are
 * otherwise added at once.
 */
namespace Mirvale.LevelScreen;

/// <summary>Turns moves into bombs, and then sets off every bomb on the board.</summary>
public sealed class BombsBonus : CompleteBonus
{
    private const float BombInterval = 0.05f;
    private const float FuseSeconds = 0.1f;
    private const float BlastInterval = 0.2f;

    /// <summary>
    /// Raised by Send and lowered on landing; Logic sets nothing off until it is back at 0.
    /// </summary>
    private int _bombsInFlight;

    public int bombsCount { get; init; } = 8;
    public List<IChip> bombTypes { get; init; } = [];

    /// <summary>Carries each bomb from the moves counter to its cell.</summary>
    public CollectionEffect? nodeEffect { get; init; }

    public static List<IBomb> FindPowerups() =>
        GetAll<IBomb>(bomb => bomb is ISlotContent { isActiveContent: true });

    public static Routine CollapseAllPowerups()
    {
        // The search is repeated after each blast, since a blast may change which bombs are left.
        // Bombs already being destroyed are not exploded again, but the loop keeps waiting until
        // they are gone.
        while (FindPowerups() is { Count: > 0 } bombs)
        {
            bombs.Where(bomb => bomb is not IDestroyable { destroying: true }).GetRandom()?.Explode();
            yield return Wait.Seconds(BlastInterval);
        }
    }

    /// <summary>
    /// Without bomb types the bonus counts as complete, even with moves left. Otherwise both the
    /// moves and the bombs must be used up.
    /// </summary>
    public override bool IsComplete() => bombTypes.Count == 0 || Session.OutOfLimit() && FindPowerups().Count == 0;

    public override Routine Logic()
    {
        var counter = ObjectTag.GetFirst(MovesBadge.Tag);
        var plainCells = Slot.allActive.Values.Where(cell => cell is { block: null, chip: IDefaultSlotContent });
        foreach (var cell in PickOneForEachMove(plainCells, bombsCount))
        {
            // Leaves before BurnMove, so no move is lost when there is no bomb to place.
            if (bombTypes.GetRandom() is not { } bomb) break;
            Session.BurnMove();
            if (nodeEffect is null || counter is null) FieldAssistant.main.Add(bomb, cell);
            else Send(IEffect.EmitAt(nodeEffect, counter.Position), bomb, cell);
            yield return Wait.Seconds(BombInterval);
        }

        yield return Wait.While(() => _bombsInFlight > 0);
        Session.rule.matchDate++;
        yield return Wait.Seconds(FuseSeconds);
        yield return Wait.For(CollapseAllPowerups());
    }

    private void Send(CollectionEffect flight, IChip bomb, Slot cell)
    {
        _bombsInFlight++;
        flight.SetTarget(cell.Node);
        flight.SetItem(bomb, cell.color);
        flight.onReach = () =>
        {
            _bombsInFlight--;
            FieldAssistant.main.Add(bomb, cell);
        };
        flight.Play();
    }
}
