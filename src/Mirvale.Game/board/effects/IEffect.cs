namespace Mirvale.Board;

/// <summary>
/// Something that is shown once: emitted, placed, played, and gone when it is complete. An effect that nobody plays
/// starts itself in its first frame.
/// </summary>
public abstract class IEffect : ILiveContent
{
    public bool killAfterLifetime { get; set; } = true;
    public ContentSound? sound { get; private set; }
    public ContentAnimator? animator { get; private set; }
    public bool isStarted { get; private set; }

    /// <summary>The colour of the last <see cref="Repaint"/>, for parts that are added after it.</summary>
    protected ItemColor? PaintedColor { get; private set; }

    /// <summary>A new effect from a template, in place and painted but not yet playing.</summary>
    public static T EmitAt<T>(T reference, Vector2 position, ItemColor color = ItemColor.Unknown) where T : IEffect
    {
        var effect = Content.Emit(reference) ?? throw new InvalidOperationException("The scene has no registry.");
        effect.Node.Position = position;
        if (color.IsPhysicalColor()) effect.Repaint(color);
        return effect;
    }

    public override void Initialize()
    {
        sound = Node.Get<ContentSound>();
        animator = Node.Get<ContentAnimator>();
        base.Initialize();
    }

    public abstract bool IsComplete();

    public abstract void Launch();

    public void Play()
    {
        if (isStarted) return;
        isStarted = true;
        if (Node.Parent is null) Node.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: true);
        Node.Active = true;
        Node.Get<TrailRenderer>()?.Clear();
        Launch();
        if (killAfterLifetime) StartRoutine(KillTimer());
    }

    public void Repaint(ItemColor color)
    {
        PaintedColor = color;
        foreach (var helper in Node.GetAllBelow<SetSpriteColor>(includeInactive: true)) helper.SetColor(color, false);
        foreach (var tint in Node.GetAllBelow<PieceTint>(includeInactive: true)) tint.Paint(color);
    }

    protected override void OnStart() => Play();

    private Routine KillTimer()
    {
        while (!IsComplete()) yield return Wait.NextFrame;
        Kill();
    }
}
