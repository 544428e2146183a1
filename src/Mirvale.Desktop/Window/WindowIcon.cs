using SkiaSharp;
using Svg.Skia;

namespace Mirvale.Desktop;

internal static class WindowIcon
{
    private const int Side = 128;

    /// <summary>The app's icon as straight RGBA, or null when its file is missing. Any thread may call.</summary>
    public static SKBitmap? Render(IFileStore content)
    {
        if (content.ReadText("art/ui/app-icon.svg") is not { } source) return null;
        using var svg = SKSvg.CreateFromSvg(source);
        if (svg.Picture is not { } picture) return null;

        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Scale(Side / picture.CullRect.Width, Side / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return icon;
    }
}
