namespace Mirvale.Services;

/// <summary>While enabled, its image takes another look: a picture of its own, a tint, or both.</summary>
public sealed class UIImageEffect : Component
{
    private Sprite? _sprite;
    private Color _color;

    public Sprite? Look { get; init; }
    public Color? Tint { get; init; }

    private Image Image => field ??= Node.Require<Image>();

    protected override void OnEnable()
    {
        (_sprite, _color) = (Image.Sprite, Image.Color);
        if (Look is not null) Image.Sprite = Look;
        if (Tint is { } tint) Image.Color = tint;
    }

    // Only what the effect changed goes back, so a picture that arrived meanwhile stays.
    protected override void OnDisable()
    {
        if (Look is not null) Image.Sprite = _sprite;
        if (Tint is not null) Image.Color = _color;
    }
}

public static class UIImageEffects
{
    /// <summary>Switches the effects on while something is unavailable and off while it can be used.</summary>
    public static void Show(this IEnumerable<UIImageEffect> effects, bool unavailable)
    {
        foreach (var effect in effects) effect.Enabled = unavailable;
    }
}
