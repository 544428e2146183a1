namespace Mirvale.Engine;

/// <summary>
/// A slanted glint that sweeps over the <see cref="Image"/> added to its node before it, on unscaled time.
/// </summary>
public sealed class Shine : Renderer
{
    // How far the band leans to the right for each unit of height.
    private const float Slant = 0.45f;

    private float _elapsed = float.PositiveInfinity;

    public Shine() => Color = Color.White.WithAlpha(0.55f);

    /// <summary>The seconds that one sweep takes.</summary>
    public float Duration { get; set; } = 0.8f;

    /// <summary>The band's width, as a share of the image's.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>When set, the glint comes by itself, after this many seconds of rest each time.</summary>
    public float? RepeatAfter { get; set; }

    public bool IsPlaying => _elapsed < Duration;

    /// <summary>Starts a sweep from the left.</summary>
    public void Play() => _elapsed = 0;

    public void Stop() => _elapsed = Duration;

    protected internal override void Draw(Painter painter)
    {
        if (!IsPlaying || Node.Get<Image>() is not { IsRunning: true } image) return;
        var rect = image.Mode == ImageMode.Fit ? image.SpriteRect : image.RectNode.Rect;
        var width = Width * rect.Width;
        var reach = (rect.Width + width + Slant * rect.Height) / 2;
        var x = rect.Center.X + Maths.Lerp(-reach, reach, _elapsed / Duration);
        painter.DrawBandOver(image, rect, new Matrix3x2(width, 0, Slant, 1, x, rect.Center.Y), Color);
    }

    protected override void OnCreate()
    {
        if (!IsPlaying) Stop();
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.UnscaledDelta;
        if (_elapsed >= Duration + RepeatAfter) Play();
    }

    protected override void OnDisable() => Stop();
}
