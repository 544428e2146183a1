namespace Mirvale.Engine;

/// <summary>The less common ways to draw a sprite. The default draws it whole and as it is.</summary>
public readonly record struct SpriteStyle
{
    public bool FlipX { get; init; }
    public bool FlipY { get; init; }
    public Fill? Fill { get; init; }
    public GradientTint? Gradient { get; init; }
    public HsvShift? Hsv { get; init; }
}

public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round the centre, starting at the top.</summary>
    Clockwise,

    /// <inheritdoc cref="Clockwise"/>
    CounterClockwise,
}

/// <summary>Shows only a share, from 0 to 1, of a picture.</summary>
public readonly record struct Fill(FillDirection Direction, float Amount)
{
    internal bool IsRadial => Direction is FillDirection.Clockwise or FillDirection.CounterClockwise;

    /// <summary>The part of a rectangle that a straight fill shows.</summary>
    internal Rect Of(Rect rect) => Direction switch
    {
        FillDirection.LeftToRight => rect with { Width = rect.Width * Amount },
        FillDirection.RightToLeft => rect with { X = rect.Right - rect.Width * Amount, Width = rect.Width * Amount },
        FillDirection.BottomToTop => rect with { Height = rect.Height * Amount },
        FillDirection.TopToBottom => rect with { Y = rect.Top - rect.Height * Amount, Height = rect.Height * Amount },
        _ => rect,
    };
}

/// <summary>
/// A tint that runs from left to right, or from bottom to top, moved along by a share of that length.
/// </summary>
public readonly record struct GradientTint(Color From, Color To, bool IsVertical = true, float Offset = 0);

/// <summary>Turns the hue by degrees and multiplies saturation and value.</summary>
public readonly record struct HsvShift(float Hue, float Saturation = 1, float Value = 1);
