namespace Mirvale.LevelScreen;

/// <summary>Scatters pearls over the board, and a few more every so many moves for the rest of the level.</summary>
public sealed class PearlBooster : ISingleUseBooster, ILevelRuleExclusive
{
    private const int FirstDrop = 8;
    private const int MovesBetweenDrops = 5;

    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule or MatchChainRule;

    public override Routine Logic()
    {
        var provider = new ChipsProvider(
            new IntRange(MovesBetweenDrops, MovesBetweenDrops), new IntRange(2, 3), Content.GetPrefab<Pearl>()!);
        Flourish(BoardCentre);
        yield return Wait.For(provider.AddChips(FirstDrop));
        Session.AddReaction(provider);
    }
}
