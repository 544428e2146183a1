namespace Mirvale.Rules;

/// <summary>Leaves the work to whichever of the two pieces knows best how to mix: the cake or a rocket.</summary>
public sealed class IMixableChipMix : IChipMix
{
    private Routine? logic;

    public override void Prepare(IChip first, IChip second)
    {
        logic = (first, second) switch
        {
            (IMixable a, IMixable b) when a.GetMixingLogicPriority() > b.GetMixingLogicPriority() => a.Mixing(second),
            (_, IMixable leader) => leader.Mixing(first),
            (IMixable leader, _) => leader.Mixing(second),
            _ => null,
        };
        if (logic is null) Log.Error("IMixableChipMix: one of mixed chips must implement IMixable interface");
    }

    public override Routine Destroying()
    {
        if (logic is not null) yield return Wait.For(logic);
    }
}
