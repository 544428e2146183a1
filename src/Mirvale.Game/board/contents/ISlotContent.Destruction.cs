namespace Mirvale.Board;

public abstract partial class ISlotContent
{
    /// <summary>How long the effect has the stage before the content's own destruction starts.</summary>
    private const float EffectLead = 0.05f;

    /// <summary>How much longer things take to go on a dirty cell.</summary>
    private const float DirtDelay = 0.2f;

    /// <summary>Whatever holds the board still: while there is any, nothing falls or is generated.</summary>
    public static List<ILiveContent> gravityLockers => s_gravityLockers.Value;
    private static readonly AppLocal<List<ILiveContent>> s_gravityLockers = new(() => []);

    private bool _destroying;

    /// <summary>The template of the effect that plays where the content is destroyed.</summary>
    public IEffect? destroyingEffect { get; set; }

    /// <summary>The last hit that reached the content.</summary>
    public HitContext? context { get; set; }

    public virtual bool destroying => _destroying;

    /// <summary>Takes a layer off, or starts the destruction. Answers the points to show for it.</summary>
    public virtual int Hit(HitContext? context = null)
    {
        if (!isActiveContent || destroyable is { destroying: true }) return 0;
        this.context = context;

        if (layered is { } layers && --layers.layer >= 1)
        {
            layers.OnChangeLayer(layers.layer);
            return layers.destroyLayerReward;
        }

        if (destroyable is not { } doomed) return 0;
        StartRoutine(DestroySequence(doomed));
        return doomed.destroyReward;
    }

    /// <summary>Removes the content at once, without effect, score or event.</summary>
    public void Hide()
    {
        _destroying = true;
        StopRoutines();
        Kill();
    }

    public virtual void OnStartDestroying()
    {
    }

    /// <summary>Gets the <see cref="destroyingEffect"/> when it is placed and painted, before it plays.</summary>
    public virtual void OnCreateDestroyingEffect(IEffect effect)
    {
    }

    public virtual void OnEndDestroying()
    {
    }

    private Routine DestroySequence(IDestroyable doomed)
    {
        slot.OnUnpress();
        _destroying = true;
        if (slot.block is not Ice && Dirt.In(slot) is not null) yield return Wait.Seconds(DirtDelay);
        Project.onChipCrush.Invoke();
        OnStartDestroying();
        yield return Wait.NextFrame;

        Project.onSlotContentPrepareToDestroy.Invoke(this);
        gravityLockers.Add(this);
        PlayDestroyingEffect();
        yield return Wait.Seconds(EffectLead);
        yield return Wait.For(doomed.Destroying());

        gravityLockers.Remove(this);
        OnEndDestroying();
        LeaveCells();
        Project.onSlotContentDestroyed.Invoke(this);
        Project.onSomeContentDestroyed.Invoke();
        Kill();
    }

    private void PlayDestroyingEffect()
    {
        if (destroyingEffect is null || Content.Emit(destroyingEffect) is not { } effect) return;
        effect.Node.Position = Node.Position;
        if (colored is not null) effect.Repaint(colored.color);
        OnCreateDestroyingEffect(effect);
        effect.Play();
    }
}
