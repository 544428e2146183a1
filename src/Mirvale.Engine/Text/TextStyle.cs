namespace Mirvale.Engine;

/// <summary>How a <see cref="Label"/> looks. Make a variant with <c>with</c>.</summary>
/// <param name="Size">The height of the type, in units of the label's node.</param>
/// <param name="Color">The colour of the letters, where no tag gives another.</param>
public sealed record TextStyle(float Size, Color Color)
{
    public static TextStyle Default { get; } = new(42, Color.White);

    public Color OutlineColor { get; init; }

    /// <summary>The width of the stroke behind the letters, as a share of the size. Half of it shows.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>How much lower the outlined letters are repeated as a shadow, as a share of the size.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>
    /// Where the text sits in its rectangle: an <see cref="Anchor"/>. Wrapping text that reads from right to left
    /// takes the opposite side.
    /// </summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>The distance between lines, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>The look for text on colour: a fat round outline, repeated a little lower as a shadow.</summary>
    public TextStyle Outlined(Color color) =>
        this with { OutlineColor = color, OutlineWidth = 0.22f, ShadowColor = color, ShadowDrop = 0.07f };
}
