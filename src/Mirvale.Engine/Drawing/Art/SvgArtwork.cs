using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Mirvale.Engine;

/// <summary>
/// A vector drawing. Its size comes from the root element alone; the rest is parsed when it is drawn.
/// </summary>
internal sealed partial class SvgArtwork : Artwork
{
    private const int BoundsMapSide = 720;

    private static readonly string[] Definitions = ["defs", "clipPath", "linearGradient", "radialGradient", "pattern"];

    private readonly string _text;
    private readonly Vector2 _origin;
    private readonly Lazy<SKPicture?> _picture;

    // Parts are cut from copies of one tree: copying it is many times faster than reading the text again.
    private readonly Lazy<XElement?> _tree;
    private string? _problem;

    private SvgArtwork(string text, Vector2 origin, Vector2 size, Insets slice, Vector2 joint = default) : base(size)
    {
        (_text, _origin, Slice, Joint) = (text, origin, slice, joint);
        _picture = new Lazy<SKPicture?>(Record);
        _tree = new Lazy<XElement?>(ReadText);
    }

    public override string? Problem => _problem;

    public static Artwork Open(string text)
    {
        try
        {
            using var root = XmlReader.Create(new StringReader(text));
            root.MoveToContent();
            if (Numbers(root.GetAttribute("viewBox")) is not [var x, var y, > 0 and var width, > 0 and var height])
                return new MissingArtwork("it has no viewBox");

            var slice = Numbers(root.GetAttribute("data-slice")) is [var left, var top, var right, var bottom]
                ? new Insets(left, top, right, bottom)
                : default;
            return new SvgArtwork(text, new Vector2(x, y), new Vector2(width, height), slice);
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return new MissingArtwork(exception.Message.TrimEnd('.'));
        }
    }

    public Artwork Layer(string id) => Isolate(id, out _);

    /// <param name="area">What the part covers, when that has been measured before or on a drawing of the same shapes.</param>
    public Artwork Part(string id, SKRect? area = null)
    {
        var layer = Isolate(id, out var joint);
        if (layer.Problem is not null) return layer;
        return new CroppedArtwork(layer, area ?? new AlphaMap(layer, BoundsMapSide).Bounds(), joint, ownsWhole: true);
    }

    public Artwork Recolored((int From, int To)[] colors)
    {
        var text = HexColor().Replace(_text, match =>
        {
            var digits = match.Groups[1].Value;
            if (digits is [var r, var g, var b]) digits = $"{r}{r}{g}{g}{b}{b}";
            var index = Array.FindIndex(colors, pair => pair.From == Convert.ToInt32(digits, 16));
            return index < 0 ? match.Value : $"#{colors[index].To:X6}";
        });
        return new SvgArtwork(text, _origin, Size, Slice, Joint);
    }

    /// <summary>Shows or hides every group whose id or data-mark is the name. Shown, a group loses only opacity 0.</summary>
    public Artwork Toggled(string name, bool shown)
    {
        if (ReadTree() is not { } root) return new MissingArtwork("its XML is broken");
        foreach (var element in root.Descendants().Where(element => Names(element, name)))
        {
            if (!shown) element.SetAttributeValue("opacity", "0");
            else if ((string?)element.Attribute("opacity") == "0") element.SetAttributeValue("opacity", null);
        }
        return new SvgArtwork(root.ToString(SaveOptions.DisableFormatting), _origin, Size, Slice, Joint);

        static bool Names(XElement element, string name) =>
            (string?)element.Attribute("id") == name || (string?)element.Attribute("data-mark") == name;
    }

    // A read tree takes about five bytes for each character of its text.
    public override long Bytes => (_tree.IsValueCreated ? 7L : 2L) * _text.Length +
        (_picture is { IsValueCreated: true, Value: { } picture } ? picture.ApproximateBytesUsed : 0);

    public override void Release()
    {
        if (_picture.IsValueCreated) _picture.Value?.Dispose();
    }

    public override void Parse() => _ = _picture.Value;

    public override void Draw(SKCanvas canvas)
    {
        if (_picture.Value is { } picture) canvas.DrawPicture(picture);
    }

    private static float[] Numbers(string? text) => Array.ConvertAll(
        (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    // Leaves out references such as href="#bed" and url(#fade).
    [GeneratedRegex("""(?<!href=["']|url\()#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})\b""")]
    private static partial Regex HexColor();

    // Any name after a hash, as in href="#bed" and url(#fade); a colour among them does no harm.
    [GeneratedRegex(@"#([\w.:-]+)")]
    private static partial Regex Reference();

    private Artwork Isolate(string id, out Vector2? joint)
    {
        joint = null;
        if (ReadTree() is not { } root) return new MissingArtwork("its XML is broken");
        if (root.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id) is not { } group)
            return new MissingArtwork("there is no such group");

        var borrowed = new XElement(root.Name.Namespace + "defs");
        foreach (var kept in group.AncestorsAndSelf())
        {
            if ((string?)kept.Attribute("opacity") == "0") kept.SetAttributeValue("opacity", null);
            foreach (var other in kept.ElementsBeforeSelf().Concat(kept.ElementsAfterSelf()).ToList())
            {
                if (Definitions.Contains(other.Name.LocalName)) continue;
                other.Remove();
                if (other.DescendantsAndSelf().Any(IsReferredTo)) borrowed.Add(other);
            }
        }
        root.Add(borrowed);
        DropUnused(group);

        if (Numbers((string?)group.Attribute("data-pivot")) is [var x, var y])
            joint = new Vector2(x - _origin.X - Size.X / 2, Size.Y / 2 - (y - _origin.Y));
        return new SvgArtwork(root.ToString(SaveOptions.DisableFormatting), _origin, Size, Slice, joint ?? default);
    }

    // A part keeps only the definitions that it refers to, however indirectly: parsing the gradients and clips of
    // the whole drawing for each part took most of the time of cutting a figure into parts.
    private static void DropUnused(XElement group)
    {
        var definitions = group.Ancestors().Elements()
            .Where(element => element != group && !element.DescendantsAndSelf().Contains(group))
            .SelectMany(element => element.Name.LocalName == "defs" ? element.Elements() : [element])
            .ToList();
        var owners = new Dictionary<string, XElement>();
        foreach (var definition in definitions)
            foreach (var element in definition.DescendantsAndSelf())
                if ((string?)element.Attribute("id") is { } id) owners.TryAdd(id, definition);

        var used = new HashSet<XElement>();
        var unread = new Stack<XElement>(group.DescendantsAndSelf().Concat(group.Ancestors()));
        while (unread.TryPop(out var element))
        {
            foreach (var attribute in element.Attributes())
                foreach (Match reference in Reference().Matches(attribute.Value))
                {
                    if (!owners.TryGetValue(reference.Groups[1].Value, out var definition) || !used.Add(definition)) continue;
                    foreach (var inner in definition.DescendantsAndSelf()) unread.Push(inner);
                }
        }
        foreach (var definition in definitions.Where(definition => !used.Contains(definition))) definition.Remove();
    }

    private XElement? ReadTree() => _tree.Value is { } tree ? new XElement(tree) : null;

    private XElement? ReadText()
    {
        try
        {
            return XElement.Parse(_text);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private bool IsReferredTo(XElement element) => element.Attribute("id") is { } id && _text.Contains($"#{id.Value}");

    // Recording a copy lets the parser's document, which is many times larger, be collected.
    private SKPicture? Record()
    {
        try
        {
            using var svg = SKSvg.CreateFromSvg(_text);
            var parsed = svg.Picture ?? throw new FormatException("it is empty");
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
            canvas.Scale(Size.X / parsed.CullRect.Width, Size.Y / parsed.CullRect.Height);
            canvas.DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            _problem = exception.Message.TrimEnd('.');
            return null;
        }
    }
}
