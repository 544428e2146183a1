namespace Mirvale.Services;

/// <summary>
/// Colours the words or the picture on its node after a switch: the first colour while the switch is on, the second
/// while it is off. The switch is read from what it shows: the look that it has while on, or a mark that strikes it out.
/// </summary>
public sealed class UIToggleColor : Component
{
    public Color color1 { get; init; } = Color.White;
    public Color color2 { get; init; } = Color.White;

    /// <summary>Shown while the switch is on.</summary>
    public Node? onLook { get; init; }

    /// <summary>Shown while the switch is off, for a switch that has one look.</summary>
    public Node? offMark { get; init; }

    public bool IsOn => onLook?.Active ?? offMark?.Active != true;

    // Whoever flips the switch only shows and hides its looks, so the colour follows at the end of the frame.
    protected override void OnLateUpdate()
    {
        var color = IsOn ? color1 : color2;
        if (Node.Get<Label>() is { } label)
        {
            if (label.Style.Color != color) label.Style = label.Style with { Color = color };
        }
        else Node.Get<Renderer>()?.Color = color;
    }
}
