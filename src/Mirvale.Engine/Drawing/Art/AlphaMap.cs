/*
 * Rasterises an artwork once at a small size and keeps just the alpha bytes, row by row from the
 * top. Point lookups and the covered bounds are then answered from that array, without the
 * artwork.
 */
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>A small picture of where an artwork is solid.</summary>
internal sealed class AlphaMap
{
    private readonly byte[] _alpha;
    private readonly int _width;
    private readonly int _height;
    private readonly Vector2 _artSize;

    public AlphaMap(Artwork artwork, int longestSide)
    {
        _artSize = artwork.Size;
        // The factor stops at 1, so art is never enlarged: 256 by 100 with a longest side of 64
        // gives 64 by 25.
        var size = _artSize * Math.Min(1, longestSide / Math.Max(_artSize.X, _artSize.Y));
        (_width, _height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));

        using var bitmap = artwork.Rasterize(_width, _height);
        var pixels = bitmap.GetPixelSpan();
        _alpha = new byte[_width * _height];
        // Relies on four bytes a pixel, alpha last, and rows without padding.
        for (var i = 0; i < _alpha.Length; i++) _alpha[i] = pixels[4 * i + 3];
    }

    public long Bytes => _alpha.Length;

    public float At(Vector2 point)
    {
        if (!new Rect(0, 0, 1, 1).Contains(point)) return 0;
        var x = Math.Min(_width - 1, (int)(point.X * _width));
        // Y counts upwards but rows run down: 1 gives row 0, and 0 gives _height, which Min pulls
        // back to the last row.
        var y = Math.Min(_height - 1, (int)((1 - point.Y) * _height));
        return _alpha[y * _width + x] / 255f;
    }

    /// <summary>What is covered, in art units from the top left, with a clear margin for smooth turning.</summary>
    public SKRect Bounds()
    {
        const int margin = 2;
        var (left, top, right, bottom) = (_width, _height, 0, 0);
        for (var y = 0; y < _height; y++)
        {
            var row = _alpha.AsSpan(y * _width, _width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        // With nothing covered, the whole art is the answer.
        if (right == 0) return SKRect.Create(_artSize.X, _artSize.Y);

        // Art units per map pixel; at 4, the margin adds 8.
        var unit = _artSize / new Vector2(_width, _height);
        return new SKRect(
            Math.Max(0, left - margin) * unit.X, Math.Max(0, top - margin) * unit.Y,
            Math.Min(_width, right + margin) * unit.X, Math.Min(_height, bottom + margin) * unit.Y);
    }
}
