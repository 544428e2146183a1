namespace Mirvale.Home;

public sealed partial class SceneObject
{
    private const float ZoomSeconds = 1;
    private const float ZoomedScale = 1.5f;
    private const int ZoomedOrder = 2;

    private SortingGroup? _layer;

    /// <summary>Where a repair waits for its tap.</summary>
    public Vector2 endPosition { get; init; }

    /// <summary>Brings a repair forward, in front of the other furniture and the cats.</summary>
    public void Zoom()
    {
        if (!noOptions) return;
        _layer ??= parentTransform.Add(
            new SortingGroup { StandsAlone = true, Sorting = new Sorting(Layers.Default, ZoomedOrder) });
        Travel(endPosition, ZoomedScale);
    }

    /// <summary>Sends a mended repair back, from wherever it has got to.</summary>
    public void ZoomOut()
    {
        if (!noOptions) return;
        view.Flourish();
        Travel(positions[0], 1);
        myAnimation?.Active = true;
        CallAfter(ZoomSeconds, DestroyCanvas);
    }

    public void DestroyCanvas()
    {
        _layer?.DestroyComponent();
        _layer = null;
    }

    public Routine Move(Vector2 from, Vector2 to, float duration) =>
        Over(duration, share => parentTransform.AnchoredPosition = Vector2.Lerp(from, to, share));

    public Routine Scale(float from, float to, float duration) =>
        Over(duration, share => parentTransform.LocalScale = new Vector2(Maths.Lerp(from, to, share)));

    /// <summary>Reports the share of a duration that has passed, every frame, also while the game is paused.</summary>
    internal static Routine Over(float duration, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Scale == 0 ? Time.UnscaledDelta : Time.Delta;
            show(Maths.Clamp01(elapsed / duration));
            yield return Wait.NextFrame;
        }
    }

    private void Travel(Vector2 place, float scale)
    {
        StopRoutines();
        StartRoutine(Move(parentTransform.AnchoredPosition, place, ZoomSeconds));
        StartRoutine(Scale(parentTransform.LocalScale.X, scale, ZoomSeconds));
    }
}
