namespace Mirvale.LevelScreen;

/// <summary>
/// Keeps a graphic painted afresh at every frame while its panel or its clip moves it, where it would otherwise stretch
/// what it painted at rest. A graphic keeps neither colours nor art between frames, so only those two are renewed.
/// </summary>
public sealed class UIAnimationIssue : Component
{
    private ClipPlayer? anim;
    private CPanel? panel;
    private Graphic? graphic;

    public bool vertices { get; init; } = true;
    public bool layout { get; init; }

    protected override void OnCreate()
    {
        anim = Node.GetAbove<ClipPlayer>();
        panel = Node.GetAbove<CPanel>();
        graphic = Node.Get<Graphic>();
    }

    protected override void OnUpdate()
    {
        if (graphic is null || anim?.IsPlaying() != true && panel is not { isPlaying: true }) return;
        if (vertices) graphic.SetVerticesDirty();
        if (layout) graphic.SetLayoutDirty();
    }
}
