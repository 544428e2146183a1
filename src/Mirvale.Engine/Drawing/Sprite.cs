using System.Collections.Concurrent;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>A picture. Naming one costs nothing: its file is read when it is first measured or drawn.</summary>
public sealed class Sprite
{
    private const int AlphaMapSide = 256;

    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    private readonly Func<Sprite, Artwork> _open;
    private readonly bool _reopens;

    // What a part, a recolouring or another variant is made from: the drawing whose file it reads in the end.
    private readonly Sprite? _source;
    private Artwork? _artwork;
    private Shape? _shape;
    private string? _droppedProblem;
    private ConcurrentDictionary<string, Sprite>? _variants;
    private AlphaMap? _alpha;

    // A recolouring leaves every shape where it was, so its parts cover what the parts of the first drawing do, and
    // need not be drawn to be measured. That is most of what a coat of a cat costs.
    private Sprite? _sameShapes;

    // A file of content/art, whose parts may have been measured when the content was packed.
    private bool _isShipped;

    private Sprite(string name, Func<Sprite, Artwork> open, bool reopens = true, Sprite? source = null) =>
        (Name, _open, _reopens, _source) = (name, open, reopens, source);

    public string Name { get; }

    /// <summary>The sprites kept by their names.</summary>
    internal static int LoadedCount => Loaded.Count;

    /// <summary>The size in art units, which are units of the reference canvas.</summary>
    public Vector2 Size => Checked.Size;

    /// <summary>The borders that keep their size when the sprite is drawn in nine slices.</summary>
    public Insets Slice => Checked.Slice;

    /// <summary>Where a part lies in the whole drawing, in art units from the centre of the whole.</summary>
    public Rect Place => Checked.Place;

    /// <summary>
    /// The point that a part turns about (its data-pivot, or else its centre), measured like <see cref="Place"/>.
    /// </summary>
    public Vector2 Joint => Checked.Joint;

    /// <summary>
    /// The <see cref="Joint"/> within the sprite, from (0, 0) at the bottom left to (1, 1) at the top right.
    /// </summary>
    public Vector2 Pivot => (Joint - Place.Min) / Place.Size;

    /// <summary>Opened again when it was dropped. Any thread may ask for it.</summary>
    internal Artwork Artwork
    {
        get
        {
            LastUsed = ArtMemory.Frame;
            return Volatile.Read(ref _artwork) ?? Open();
        }
    }

    /// <summary>
    /// Opens the drawing that this sprite is made from, which reads its file: what is left of opening this one, such
    /// as cutting a part out, then needs neither the app nor its files, and another thread can do it.
    /// </summary>
    internal void ReadFile()
    {
        if (_source is { } source) source.ReadFile();
        else _ = Artwork;
    }

    /// <summary>The file of the shipped content that this sprite is made from, if it is made from one.</summary>
    internal string? ShippedFile => _source is { } source ? source.ShippedFile : _isShipped ? $"art/{Name}.svg" : null;

    /// <summary>Why nothing can be drawn, if that is known, without opening the drawing again.</summary>
    internal string? Problem => Volatile.Read(ref _artwork)?.Problem ?? _droppedProblem;

    /// <summary>The step of <see cref="ArtMemory"/> in which the drawing was last used.</summary>
    internal long LastUsed { get; private set; }

    /// <summary>What the parsed drawing and the alpha map hold, roughly.</summary>
    internal long Bytes => (Volatile.Read(ref _artwork)?.Bytes ?? 0) + (_alpha?.Bytes ?? 0);

    // What is measured once stays, so that a drawing opened again is cut and placed as before without being drawn.
    private SKRect? CropArea => (_shape ?? ShapeOf(Artwork)).Area;

    private Shape Checked
    {
        get
        {
            var shape = _shape ?? ShapeOf(Artwork);
            ReportProblem();
            return shape;
        }
    }

    /// <summary>The drawing at content/art/NAME.svg. One that is missing logs an error and draws nothing.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => new Sprite(name, _ =>
        Assets.ReadText($"art/{name}.svg") is { } text
            ? SvgArtwork.Open(text)
            : new MissingArtwork("there is no such file"))
    { _isShipped = true });

    public static bool Exists(string name) => Assets.Files.Exists($"art/{name}.svg");

    public static Sprite FromSvg(string name, string text) => new(name, _ => SvgArtwork.Open(text));

    /// <summary>A sprite of one art unit a pixel, or null when the bytes are not a whole picture.</summary>
    public static Sprite? FromPng(string name, byte[] bytes) =>
        PixelArtwork.Decode(bytes) is { } artwork ? new Sprite(name, _ => artwork, reopens: false) : null;

    /// <summary>Only the group with that id, even a hidden one, cropped to what it covers.</summary>
    public Sprite Part(string id)
    {
        var part = SvgVariant($"#{id}", (part, svg) => svg.Part(id, part._shape?.Area ?? _sameShapes?.Part(id).CropArea));
        var measured = _sameShapes ?? this;
        if (part._shape is null && measured._isShipped && PartTable.Find(measured.Name, id) is { } packed)
            part._shape = ShapeOf(new CroppedArtwork(Artwork, packed.Area, packed.Joint));
        return part;
    }

    /// <summary>
    /// Only the group with that id, in the frame of the whole, so that layers stack without being placed.
    /// </summary>
    public Sprite Layer(string id) => SvgVariant($"/#{id}", (_, svg) => svg.Layer(id));

    /// <summary>
    /// The drawing with colours exchanged, each written as 0xRRGGBB. Recolour first, then take parts.
    /// </summary>
    public Sprite Recolored(params (int From, int To)[] colors)
    {
        var recolored = SvgVariant(
            string.Concat(colors.Select(pair => $" {pair.From:X6}>{pair.To:X6}")), (_, svg) => svg.Recolored(colors));
        recolored._sameShapes ??= _sameShapes ?? this;
        return recolored;
    }

    /// <summary>
    /// The drawing with every group of that id or data-mark shown, also one drawn with opacity 0. Then take parts.
    /// </summary>
    public Sprite Showing(string name) => SvgVariant($"+{name}", (_, svg) => svg.Toggled(name, shown: true));

    /// <summary>The drawing with every group of that id or data-mark hidden. Then take parts.</summary>
    public Sprite Hiding(string name) => SvgVariant($"-{name}", (_, svg) => svg.Toggled(name, shown: false));

    /// <summary>A rectangle of an atlas, given from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Sprite Region(Rect area) => Variant(
        $"[{area.X} {area.Y} {area.Width} {area.Height}]",
        (_, whole) => new CroppedArtwork(whole, SKRect.Create(
            area.X * whole.Size.X, (1 - area.Top) * whole.Size.Y,
            area.Width * whole.Size.X, area.Height * whole.Size.Y)));

    /// <summary>
    /// The alpha, from 0 to 1, at a point given from (0, 0) at the bottom left to (1, 1) at the top right.
    /// </summary>
    public float AlphaAt(Vector2 point)
    {
        ReportProblem();
        LastUsed = ArtMemory.Frame;
        return (_alpha ??= new AlphaMap(Artwork, AlphaMapSide)).At(point);
    }

    public override string ToString() => Name;

    /// <summary>Logs what is wrong with the art, once a run.</summary>
    internal void ReportProblem()
    {
        if (Problem is { } problem && App.Current.FaultyArt.Add(this))
            Log.Error($"The art \"{Name}\" cannot be drawn: {problem}.");
    }

    /// <summary>Lets go of the parsed drawing, which the caller frees once no thread can be drawing it.</summary>
    internal Artwork? Drop()
    {
        if (Interlocked.Exchange(ref _artwork, null) is not { } artwork) return null;
        _droppedProblem ??= artwork.Problem;
        _alpha = null;
        return artwork;
    }

    private static Shape ShapeOf(Artwork artwork) => new(
        artwork.Size, artwork.Slice, artwork.Place, artwork.Joint, (artwork as CroppedArtwork)?.Area);

    private Artwork Open()
    {
        var opened = _open(this);
        if (Interlocked.CompareExchange(ref _artwork, opened, null) is { } other) return other;
        _shape ??= ShapeOf(opened);
        if (_reopens && opened.Bytes > 0) ArtMemory.Hold(this);
        return opened;
    }

    private Sprite SvgVariant(string suffix, Func<Sprite, SvgArtwork, Artwork> make) => Variant(suffix, (self, whole) =>
        whole is SvgArtwork svg
            ? make(self, svg)
            : new MissingArtwork(whole.Problem ?? "it is not a whole SVG drawing"));

    private Sprite Variant(string suffix, Func<Sprite, Artwork, Artwork> make) =>
        LazyInitializer.EnsureInitialized(ref _variants)
            .GetOrAdd(suffix, _ => new Sprite(Name + suffix, self => make(self, Artwork), _reopens, this));

    private sealed record Shape(Vector2 Size, Insets Slice, Rect Place, Vector2 Joint, SKRect? Area);
}
