namespace Mirvale.LevelScreen;

/// <summary>
/// A way to turn the moves left in a won level into points. A level may name one, but the win does not run it.
/// </summary>
public abstract class CompleteBonus : ILiveContent
{
    protected static SessionInfo Session => SessionInfo.current;

    public abstract Routine Logic();

    /// <summary>Whether another run of <see cref="Logic"/> would have nothing to do.</summary>
    public abstract bool IsComplete();

    /// <summary>Some of the cells, at random: one for each move left, up to a limit.</summary>
    protected static List<Slot> PickOneForEachMove(IEnumerable<Slot> cells, int limit) =>
        [.. cells.Unsort(Rng.Game).Take(Math.Min(Session.GetMovesCount(), limit))];
}
