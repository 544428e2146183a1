namespace Mirvale.Engine;

/// <summary>
/// Readies art that will appear later, so that its first frame does not stall. Without drawing it is free.
/// </summary>
public static class Preload
{
    /// <summary>Parses drawings, each given by its name or its folder.</summary>
    public static void Art(params IEnumerable<string> namesOrFolders) => App.Current.ArtLoader.Request(namesOrFolders);

    /// <summary>Parses drawings that were not loaded by name, such as those of a bundle.</summary>
    public static void Parse(params IEnumerable<Sprite> sprites) => App.Current.ArtLoader.Request(sprites);

    /// <summary>Rasterises a sprite for a size in world units, as the camera shows that now.</summary>
    public static void InWorld(Sprite sprite, Vector2 size, Color? tint = null) =>
        Request(sprite, size * View.Of(World.Current).PixelsPerUnit, tint);

    /// <summary>Rasterises a sprite for particles of one colour and of any width up to this, in world units.</summary>
    public static void Particles(Sprite sprite, float widest, Color color)
    {
        var most = RasterKey.Rough(widest * View.Of(World.Current).PixelsPerUnit);
        for (var width = RasterKey.Rough(0); width <= most; width *= 2)
            Request(sprite, sprite.Size / sprite.Size.X * width, color);
    }

    /// <summary>Rasterises a sprite for a size in canvas units.</summary>
    public static void OnCanvas(Sprite sprite, Vector2 size, Color? tint = null)
    {
        var fit = Screen.Size / Canvas.ReferenceSize;
        Request(sprite, size * Math.Min(fit.X, fit.Y), tint);
    }

    private static void Request(Sprite sprite, Vector2 pixels, Color? tint) =>
        App.Current.ArtLoader.Request(new RasterKey(sprite, RasterKey.Whole(pixels), Coloring.Of(tint ?? Color.White)));
}
