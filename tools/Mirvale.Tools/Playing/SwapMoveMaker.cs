using Move = Mirvale.Rules.MatchThreeSwapRule.Move;

namespace Mirvale.Tools;

/// <summary>
/// Swaps as a sensible player would: for the goals first, gladly making and firing special pieces, and otherwise
/// low on the board, where a match stirs the most. It looks no further than the move itself.
/// </summary>
public sealed class SwapMoveMaker : IMoveMaker
{
    private const float PieceWorth = 1;
    private const float GoalWorth = 3;
    private const float FiredBombWorth = 9;
    private const float MadeBombWorth = 8;
    private const float MadeCakeWorth = 25;
    private const float PearlWorth = 6;
    private const float CakeWorth = 16;
    private const float TwoBombsWorth = 45;
    private const float LavaSplashWorth = -10;
    private const float RowWorth = -0.15f;

    /// <summary>For a dynamite on its last move; one with more time is worth that much less.</summary>
    private const float DefusingWorth = 150;

    /// <summary>The most by which a player misjudges a move.</summary>
    private const float Whim = 1.5f;

    public bool Knows(LevelRule rule) => rule is MatchThreeSwapRule;

    public bool TryMove(GameDriver game, Rng random)
    {
        var rule = (MatchThreeSwapRule)SessionInfo.current.rule;
        var move = rule.FindMoves().Where(IsAllowed).MaxBy(move => Worth(rule, move) + random.Range(0, Whim));
        if (move is null) return false;

        game.Swipe((move.from.x, move.from.y), move.to.x > move.from.x ? Side.Right : Side.Top);
        return true;
    }

    private static bool IsAllowed(Move move) =>
        Slot.IsInteractive(Slot.all[move.from]) && Slot.IsInteractive(Slot.all[move.to]);

    /// <summary>What breaks because these pieces are matched next to it.</summary>
    private static IEnumerable<ISlotContent> HitBeside(IEnumerable<ISlotContent> pieces) => pieces
        .SelectMany(piece => Utils.straightSides.Select(side => piece.slot[side]?.GetCurrentContent()))
        .OfType<ISlotContent>()
        .Where(content => content is Ice or Sandwich or StoneChip)
        .Distinct();

    private static bool IsBesideShell(ISlotContent piece) =>
        ILiveContent.Contains<Shell>(shell => shell.hitterSlots.Contains(piece.slot));

    private static float Worth(MatchThreeSwapRule rule, Move move)
    {
        var pieces = move.solution.contents;
        var struck = pieces.Concat(HitBeside(pieces));
        var forGoals = GoalWorth * MatchThreeSwapAIPlayer.GoalWorth(SessionInfo.current, struck);
        if (move.IsMix && pieces.Exists(piece => piece is LavaChip)) return LavaSplashWorth;
        if (move.IsMix) return forGoals + (pieces.TrueForAll(piece => piece is IBomb) ? TwoBombsWorth : CakeWorth);

        var made = rule.BombFor(move.solution) switch
        {
            null => 0,
            NodeBomb => MadeCakeWorth,
            _ => MadeBombWorth,
        };
        return forGoals + made + PieceWorth * move.potencial + FiredBombWorth * pieces.Count(piece => piece is IBomb)
            + pieces.OfType<Dynamite>().Sum(dynamite => DefusingWorth / Math.Max(1, dynamite.layer))
            + PearlWorth * pieces.Count(IsBesideShell)
            + RowWorth * move.from.y;
    }
}
