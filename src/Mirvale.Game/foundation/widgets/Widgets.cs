namespace Mirvale.Foundation;

/// <summary>The kit that every screen is built from. Each call makes a dormant node, sized in canvas units.</summary>
public static partial class Widgets
{
    private const float Gap = 28;

    public static Caption Term(string term) => new(term, IsTerm: true);

    /// <summary>A piece of art at the size it was drawn, times a factor.</summary>
    public static RectNode Picture(string art, float scale = 1)
    {
        var sprite = Sprite.Load(art);
        return Picture(art, sprite.Size.X * scale, sprite.Size.Y * scale);
    }

    /// <summary>A piece of art at a size; art with slice borders keeps its corners.</summary>
    public static RectNode Picture(string art, float width, float height) =>
        new RectNode(art[(art.LastIndexOf('/') + 1)..]).Sized(width, height).With(new Image(Sprite.Load(art)));

    /// <summary>The size of a <see cref="Backdrop"/>, on the canvas.</summary>
    public static readonly Vector2 BackdropSize = new(1440, 2520);

    /// <summary>A background, centred, that is large enough for every window shape.</summary>
    public static RectNode Backdrop(string art) => Picture(art, BackdropSize.X, BackdropSize.Y);

    /// <summary>An empty node over the whole of its parent.</summary>
    public static RectNode Sheet(string name) => new RectNode(name).Filling();

    /// <summary>Dims whatever lies behind and keeps the pointer from it.</summary>
    public static RectNode Scrim() =>
        Sheet("Scrim").With(new Image { Color = Theme.Shadow.WithAlpha(0.6f) }, new Blocker());

    /// <summary>One line that shrinks to fit its width.</summary>
    public static RectNode Line(Caption caption, TextStyle style, float width)
    {
        var label = caption.ToLabel(style);
        label.Wraps = false;
        return new RectNode("Label").Sized(width, style.Size * 1.5f).With(label);
    }

    /// <summary>Wrapping text that, inside a column, is as tall as it needs to be.</summary>
    public static RectNode Paragraph(Caption caption, float width = PopupContentWidth, TextStyle? style = null)
    {
        var label = caption.ToLabel(style ?? Theme.Body);
        label.Wraps = true;
        return new RectNode("Text").Sized(width, 120).With(label, new LayoutItem { MeasureHeight = true });
    }

    public static RectNode Row(params IEnumerable<Node> items) => Row(Gap, items);

    public static RectNode Row(float spacing, params IEnumerable<Node> items) => new RectNode("Row")
        .With(new RowLayout { Spacing = spacing, Alignment = Anchor.Center, FitWidth = true, FitHeight = true })
        .Holding(items);

    public static RectNode Column(params IEnumerable<Node> items) => Column(Gap, items);

    public static RectNode Column(float spacing, params IEnumerable<Node> items) => new RectNode("Column")
        .With(new ColumnLayout { Spacing = spacing, Alignment = Anchor.Center, FitWidth = true, FitHeight = true })
        .Holding(items);

    /// <summary>A cream well, sunk into the paper of a pop-up, that grows around what it holds.</summary>
    public static RectNode Card(params IEnumerable<Node> items) => Picture("ui/card", PopupContentWidth, 240)
        .With(new ColumnLayout { Spacing = Gap / 2, Padding = 36, Alignment = Anchor.Center, FitHeight = true })
        .Holding(items);

    /// <summary>A small coral heading.</summary>
    public static RectNode Tag(Caption caption, float width) => Picture("ui/tag", width, 80)
        .Holding(Line(caption, Theme.OnColor(42, Theme.Coral), width - 48).At(0, 5));

    /// <summary>A pill with an icon over its left end and a number in it.</summary>
    public static RectNode Counter(string icon, out Label value, float width = 260)
    {
        var number = Line("0", Theme.Body, width - 110).At(30, 6);
        value = number.Require<Label>();
        return Picture("ui/pill", width, 96).Holding(Picture(icon, 112, 112).At(Anchor.Left, 24, 4), number);
    }

    /// <summary>A progress bar, driven through its slider from 0 to 1.</summary>
    public static RectNode Bar(float width, out Slider slider)
    {
        // The filling reaches back over the round end of the track, so that even an empty bar shows a whole bead.
        const float bead = 44;
        var fill = Sheet("Fill").Holding(Picture("ui/bar-fill").Filling(new Insets(-bead, 0, 0, 0)));
        slider = new Slider { Fill = fill, Interactable = false };
        return Picture("ui/bar-track", width, 72).With(slider)
            .Holding(new RectNode("Groove").Filling(new Insets(11 + bead, 11, 11, 17)).Holding(fill));
    }

    extension<T>(T node) where T : Node
    {
        /// <summary>Keeps a row or a column from placing the node.</summary>
        public T Floating() => node.With(new LayoutItem { Ignored = true });

        /// <summary>Plays a clip whenever the node is switched on, also while the game is paused.</summary>
        public T Playing(Clip clip) => node.With(new ClipPlayer(clip) { PlayOnEnable = true, Unscaled = true });
    }
}
