namespace Mirvale.Home;

/// <summary>A decoration of the map whose pose follows its height on the screen.</summary>
public abstract class Parallax : Component
{
    private MapCamera? parallaxCamera;
    private float lastTime = float.NaN;

    /// <summary>Whose height counts; without one, the decoration's own.</summary>
    public Node? pivot { get; init; }

    /// <summary>The heights, as shares of the screen, at which the motion begins and ends.</summary>
    public float start { get; init; }

    public float end { get; init; } = 1;
    public Ease curve { get; init; } = Ease.Linear;

    public void SetCamera(MapCamera camera) => parallaxCamera = camera;

    /// <param name="time">From 0 to 1.</param>
    protected abstract void Pose(float time);

    protected override void OnLateUpdate()
    {
        if (parallaxCamera is null) return;
        var time = curve.At(Maths.InverseLerp(start, end, parallaxCamera.HeightOf(pivot ?? Node) / Screen.Height));
        if (time != lastTime) Pose(lastTime = time);
    }
}

/// <summary>Scrubs through a clip as the map scrolls.</summary>
public sealed class ParallaxAnimator(Clip clip) : Parallax
{
    private ClipPlayer anim => field ??= Node.Add(new ClipPlayer(clip));

    protected override void Pose(float time) => anim.Sample(clip.Name, time * clip.Length);
}

/// <summary>Blends whichever of its channels are set as the map scrolls.</summary>
public sealed class ParallaxTweenAnimator : Parallax
{
    public (Vector2 Start, Vector2 End)? position { get; init; }

    /// <summary>Turns the shorter way round.</summary>
    public (float Start, float End)? rotation { get; init; }

    public (Vector2 Start, Vector2 End)? scale { get; init; }
    public (Color Start, Color End)? color { get; init; }

    protected override void Pose(float time)
    {
        if (position is { } way) Node.LocalPosition = Maths.Lerp(way.Start, way.End, time);
        if (rotation is var (from, to)) Node.LocalRotation = from + (Maths.Wrap(to - from + 180, 360) - 180) * time;
        if (scale is { } size) Node.LocalScale = Maths.Lerp(size.Start, size.End, time);
        if (color is { } tint) Node.Get<Renderer>()?.Color = Color.Lerp(tint.Start, tint.End, time);
    }
}
