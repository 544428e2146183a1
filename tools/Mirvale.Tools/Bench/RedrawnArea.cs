using SkiaSharp;

namespace Mirvale.Tools;

/// <summary>How often each pixel of a screen at rest was drawn again, and a picture of it.</summary>
internal sealed class RedrawnArea(int width, int height)
{
    private readonly int[] _times = new int[width * height];
    private long _pixels;

    public int Pictures { get; private set; }

    public void Add(IReadOnlyList<SKRectI> parts)
    {
        if (parts.Count > 0) Pictures++;
        foreach (var part in parts)
        {
            var area = SKRectI.Intersect(part, SKRectI.Create(width, height));
            if (area.IsEmpty) continue;
            _pixels += (long)area.Width * area.Height;
            for (var y = area.Top; y < area.Bottom; y++) _times.AsSpan(y * width + area.Left, area.Width).Add(1);
        }
    }

    /// <summary>The share of the screen drawn again in a frame, on average.</summary>
    public double Share(int frames) => Math.Round((double)_pixels / frames / _times.Length, 4);

    /// <summary>The screen, with what was drawn again the more red the more often it was.</summary>
    public void SaveOver(GameDriver game, string path)
    {
        using var picture = game.Picture();
        var most = Math.Max(1, _times.Max());
        for (var y = 0; y < Math.Min(height, picture.Height); y++)
            for (var x = 0; x < Math.Min(width, picture.Width); x++)
            {
                if (_times[y * width + x] is not (> 0 and var times)) continue;
                var share = 0.25f + 0.5f * times / most;
                var pixel = picture.GetPixel(x, y);
                picture.SetPixel(x, y, new SKColor(
                    (byte)(pixel.Red + (255 - pixel.Red) * share), (byte)(pixel.Green * (1 - share)),
                    (byte)(pixel.Blue * (1 - share))));
            }
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}

internal static class SpanAdding
{
    public static void Add(this Span<int> counts, int amount)
    {
        foreach (ref var count in counts) count += amount;
    }
}
