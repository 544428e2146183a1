using SkiaSharp;
using Svg.Skia;

namespace Mirvale.Pack;

/// <summary>
/// The icon that a Windows program file carries, which Explorer, the taskbar and the title bar show before the game
/// sets its own: the app's drawing at each size that they ask for, each kept as a PNG inside one .ico file.
/// </summary>
internal static class ProgramIcon
{
    private static readonly int[] Sides = [16, 20, 24, 32, 40, 48, 64, 256];

    public static byte[] Draw(string svgText)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException("The app's icon draws nothing.");
        var images = Sides.Select(side => Png(picture, side)).ToList();

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (side, image) in Sides.Zip(images))
        {
            // A side of 256 does not fit in the byte, and is written as 0.
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        foreach (var image in images) writer.Write(image);
        writer.Flush();
        return file.ToArray();
    }

    private static byte[] Png(SKPicture picture, int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(side / picture.CullRect.Width, side / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
