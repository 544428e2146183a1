namespace Mirvale.Services;

/// <summary>Recolours the picture on its node once, and then leaves.</summary>
public sealed class HSVSprite : Component
{
    /// <summary>Degrees round the colour wheel.</summary>
    public float hue { get; init; }

    public float saturation { get; init; } = 1;
    public float value { get; init; } = 1;

    protected override void OnCreate()
    {
        var shift = new HsvShift(hue, saturation, value);
        if (Node.Get<SpriteRenderer>() is { } renderer) renderer.Style = renderer.Style with { Hsv = shift };
        Node.Get<Image>()?.Hsv = shift;
        DestroyComponent();
    }
}
