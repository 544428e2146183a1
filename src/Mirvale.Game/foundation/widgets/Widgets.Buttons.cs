namespace Mirvale.Foundation;

/// <summary>The art of a button and the type that goes on it.</summary>
public sealed record ButtonTone(string Art, Ramp? Ground)
{
    /// <summary>Green always means "go".</summary>
    public static readonly ButtonTone Primary = new("ui/button-primary", Theme.Green);

    public static readonly ButtonTone Secondary = new("ui/button-secondary", Theme.Orange);
    public static readonly ButtonTone Teal = new("ui/button-teal", Theme.Teal);
    public static readonly ButtonTone Coral = new("ui/button-coral", Theme.Coral);
    public static readonly ButtonTone Cream = new("ui/button-cream", null);

    public TextStyle Type(float size) => Ground is { } ramp ? Theme.OnColor(size, ramp) : Theme.OnCream(size);
}

public static partial class Widgets
{
    private const float ButtonWidth = 520;
    private const float ButtonHeight = 150;
    private const float ButtonArtHeight = 160;
    private const float SwitchSize = 170;

    public static RectNode PrimaryButton(Caption caption, Action? onClick, float width = ButtonWidth) =>
        TextButton(ButtonTone.Primary, caption, onClick, width);

    public static RectNode SecondaryButton(Caption caption, Action? onClick, float width = ButtonWidth) =>
        TextButton(ButtonTone.Secondary, caption, onClick, width);

    /// <summary>A button named after its caption. Its type, and its icon if it has one, grow with its height.</summary>
    public static RectNode TextButton(
        ButtonTone tone, Caption caption, Action? onClick, float width = ButtonWidth, float height = ButtonHeight,
        string? icon = null)
    {
        var iconSize = icon is null ? 0 : height * 0.56f;
        var lift = height * 0.075f;
        var label = Line(caption, tone.Type(MathF.Round(height * 0.38f)), width - height * 0.45f - iconSize);
        var face = ButtonFace(tone, width, height).Holding(label.At(iconSize / 2, lift));
        if (icon is not null) face.AddChild(Picture(icon, iconSize, iconSize).At(Anchor.Left, height * 0.55f, lift));
        return Pressable(caption.Text, face, onClick);
    }

    /// <summary>The bare art of a text button, for buttons that carry something else.</summary>
    public static RectNode ButtonFace(ButtonTone tone, float width, float height) => new RectNode("Face")
        .Sized(width, height)
        .With(new Image(Sprite.Load(tone.Art)) { BorderScale = height / ButtonArtHeight });

    public static RectNode RoundButton(string name, string icon, Action? onClick, float size = 150) => Pressable(
        name,
        Picture("ui/button-round", size, size).Holding(Picture(icon, size * 0.56f, size * 0.56f).At(0, size / 40)),
        onClick);

    /// <summary>One look of a switch. The look for "off" is struck through.</summary>
    public static RectNode RoundSwitch(string name, string icon, Action onClick, bool isOff = false)
    {
        var button = RoundButton(name, icon, onClick, SwitchSize);
        if (isOff) button.Find("Face")!.AddChild(Picture("ui/icon-off", SwitchSize * 0.7f, SwitchSize * 0.7f).At(0, 4));
        return button;
    }

    /// <summary>
    /// The looks of a switch, in one place over its name, which pales while the switch is off. With two looks the first
    /// is the one for "on"; a single look is struck through for "off".
    /// </summary>
    public static RectNode LabelledSwitch(string term, params IReadOnlyList<Node> looks) => Column(0,
        new RectNode("Switch").Sized(SwitchSize, SwitchSize).Holding(looks),
        Line(Term(term), Theme.Small, 220).With(new UIToggleColor
        {
            color1 = Theme.Ink,
            color2 = Theme.Wood.Shade,
            onLook = looks.Count > 1 ? looks[0] : null,
            offMark = looks.Count == 1 ? looks[0].Find("Face/icon-off") : null,
        }));

    public static RectNode CloseButton(Action? onClick) => Pressable("Close", Picture("ui/button-close"), onClick);

    /// <summary>
    /// Makes any face a button. The face moves when pressed; the node itself stays free for other motion.
    /// </summary>
    public static RectNode Pressable(string name, RectNode face, Action? onClick) => new RectNode(name)
        .Sized(face.Size.X, face.Size.Y)
        .With(new Button(onClick), new ButtonLook { Face = face })
        .Holding(face.Named("Face"));
}
