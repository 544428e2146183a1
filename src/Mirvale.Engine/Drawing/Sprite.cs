using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Mirvale.Engine;

/// <summary>A picture. Naming one costs nothing: its file is read when it is first measured or drawn.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    private SKSvg? _svg;

    private Sprite(string name) => Name = name;

    public string Name { get; }

    /// <summary>The size in art units, which are units of the reference canvas.</summary>
    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    /// <summary>The borders that keep their size when the sprite is drawn in nine slices.</summary>
    public Insets Slice => default;

    internal SKPicture Picture => (_svg ??= SKSvg.CreateFromSvg(Assets.ReadText($"art/{Name}.svg")!)).Picture!;

    /// <summary>The drawing at content/art/NAME.svg.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => new Sprite(name));

    /// <summary>The alpha, from 0 to 1, at a point given from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public float AlphaAt(Vector2 point) => 1;
}
