namespace Mirvale.Tools;

/// <summary>What the bot makes of clearing some cells by a tap or a chain.</summary>
internal static class GroupWorth
{
    /// <summary>The most by which a player misjudges a move.</summary>
    public const float Whim = 1.5f;

    private const float GoalWorth = 3;

    /// <summary>A block beside the cells is struck too, unless it is of the kind that only bombs break.</summary>
    private const float NeighbourBlockWorth = 2;

    public static float Of(IReadOnlyCollection<Slot> cells)
    {
        var blocks = cells.SelectMany(cell => Utils.straightSides.Select(side => cell[side]?.block))
            .OfType<IDestroyable>().Distinct().Count();
        var contents = cells.Select(cell => cell.GetCurrentContent()!);
        return cells.Count + NeighbourBlockWorth * blocks
            + GoalWorth * MatchThreeSwapAIPlayer.GoalWorth(SessionInfo.current, contents);
    }
}
