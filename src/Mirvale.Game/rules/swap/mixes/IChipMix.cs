namespace Mirvale.Rules;

/// <summary>What two special pieces become. It holds gravity while it does its work, and then removes itself.</summary>
public abstract class IChipMix : ILiveContent
{
    /// <summary>Played where the mix begins.</summary>
    public IEffect? mixEffect { get; init; }

    /// <summary>Takes what the mix needs from the moved piece and the one it was moved onto, before both go.</summary>
    public abstract void Prepare(IChip first, IChip second);

    public abstract Routine Destroying();

    public virtual void OnCreateDestroyingEffect(IEffect effect)
    {
    }

    public void Activate() => StartRoutine(Process());

    private Routine Process()
    {
        ISlotContent.gravityLockers.Add(this);
        if (mixEffect is not null && Content.Emit(mixEffect) is { } effect)
        {
            effect.Node.Position = Node.Position;
            OnCreateDestroyingEffect(effect);
            effect.Play();
        }

        // As a routine of its own, a failure in the work cannot leave gravity held for good.
        yield return StartRoutine(Destroying());
        ISlotContent.gravityLockers.Remove(this);
        Kill();
    }
}
