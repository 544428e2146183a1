using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>
/// Blends a turned, scaled or tinted picture straight into a surface in memory, eight pixels at a time, with linear
/// sampling. Skia's general path for turned pictures is many times slower, and a blast is made of hundreds of them.
/// Whatever this cannot serve (a graphics card, another processor or pixel format) it declines.
/// </summary>
internal sealed unsafe class AffineBlitter : IDisposable
{
    private const int Lanes = 8;

    private readonly SKPixmap _target = new();
    private readonly SKPixmap _source = new();
    private SKRectI _clip;
    private Vector2 _origin;
    private bool _hasTarget;

    /// <summary>
    /// Aims at a canvas as it is clipped and moved now. Something must have been drawn on it in this frame: that is
    /// what makes Skia part the surface's pixels from its earlier snapshots.
    /// </summary>
    public void Aim(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        (_clip, _origin) = (canvas.DeviceClipBounds, new Vector2(matrix.TransX, matrix.TransY));
        _hasTarget = Avx2.IsSupported && canvas.IsClipRect && matrix is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0 }
            && canvas.Surface?.PeekPixels(_target) == true
            && _target.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888;
    }

    /// <summary>Draws a picture placed by a matrix from its pixels to the canvas, or answers false.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryDraw(SKImage image, Matrix3x2 placement, Color tint)
    {
        if (!_hasTarget || !image.PeekPixels(_source)) return false;
        var info = _source.Info;
        if (info.ColorType != _target.ColorType || info.AlphaType != SKAlphaType.Premul) return false;
        if (info.Width < 2 || info.Height < 2) return false;

        placement.Translation += _origin;
        if (!Matrix3x2.Invert(placement, out var toPicture)) return true;

        var size = new Vector2(info.Width, info.Height);
        var bounds = new Rect(Vector2.Zero, size).Transformed(placement);
        var (top, bottom) = (Math.Max(_clip.Top, (int)bounds.Min.Y), Math.Min(_clip.Bottom - 1, (int)bounds.Max.Y));
        var step = new Vector2(toPicture.M11, toPicture.M12);
        var brush = new Brush(_source, step, tint);
        var pixels = (uint*)_target.GetPixels();
        var stride = _target.RowBytes / sizeof(uint);
        for (var y = top; y <= bottom; y++)
        {
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toPicture);
            var (from, to) = ((float)_clip.Left, (float)_clip.Right);
            Narrow(ref from, ref to, start.X, step.X, size.X);
            Narrow(ref from, ref to, start.Y, step.Y, size.Y);
            if (!(from < to)) continue;

            var (left, right) = ((int)MathF.Ceiling(from), (int)MathF.Ceiling(to));
            brush.Blend(pixels + y * stride + left, right - left, _clip.Right - left, start + step * left);
        }
        return true;
    }

    public void Dispose()
    {
        _target.Dispose();
        _source.Dispose();
    }

    /// <summary>Cuts a stretch of a row down to where one coordinate of the picture lies within its length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Narrow(ref float from, ref float to, float start, float step, float length)
    {
        if (step == 0)
        {
            if (start < 0 || start >= length) to = from;
            return;
        }
        var (enter, leave) = (-start / step, (length - start) / step);
        (from, to) = step > 0
            ? (float.MaxNative(from, enter), float.MinNative(to, leave))
            : (float.MaxNative(from, leave), float.MinNative(to, enter));
    }

    /// <summary>
    /// A picture, ready to be sampled along rows. The four channels of a pixel are worked on as two pairs of 16-bit
    /// numbers, its even and its odd bytes, and all weights are 256ths.
    /// </summary>
    private readonly struct Brush
    {
        private readonly uint* _pixels;
        private readonly int _stride;
        private readonly Vector2 _step;
        private readonly Vector256<int> _lastX, _lastY;
        private readonly Vector256<ushort> _evenTint, _oddTint;

        public Brush(SKPixmap picture, Vector2 step, Color tint)
        {
            _pixels = (uint*)picture.GetPixels();
            (_stride, _step) = (picture.RowBytes / sizeof(uint), step);

            // Just short of the last pixel, so that its neighbour to the right and below always exists.
            _lastX = Vector256.Create((picture.Width - 1) * 256 - 1);
            _lastY = Vector256.Create((picture.Height - 1) * 256 - 1);

            var (first, third) = picture.ColorType == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
            _evenTint = Vector256.Create(Weight(first) | Weight(third) << 16).AsUInt16();
            _oddTint = Vector256.Create(Weight(tint.G) | Weight(1) << 16).AsUInt16();

            uint Weight(float channel) => (uint)(Maths.Clamp01(channel) * Maths.Clamp01(tint.A) * 256 + 0.5f);
        }

        /// <summary>Covers some pixels of a row. Up to <paramref name="room"/> may be rewritten unchanged.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization), SkipLocalsInit]
        public void Blend(uint* row, int count, int room, Vector2 start)
        {
            var (place, step) = ((start - new Vector2(0.5f)) * 256, _step * 256);
            var places = stackalloc int[Lanes];
            for (var done = 0; done < count; done += Lanes)
            {
                var lanes = Vector256<float>.Indices + Vector256.Create((float)done);
                var x = Within(lanes * step.X + Vector256.Create(place.X), _lastX);
                var y = Within(lanes * step.Y + Vector256.Create(place.Y), _lastY);
                ((y >>> 8) * _stride + (x >>> 8)).Store(places);
                var (a, b) = Neighbours(_pixels, places);
                var (c, d) = Neighbours(_pixels + _stride, places);
                if ((a | b | c | d) == Vector256<uint>.Zero) continue;

                var (across, down) = (Doubled(x.AsUInt32() << 24 >>> 24), Doubled(y.AsUInt32() << 24 >>> 24));
                var even = Mix(Mix(Even(a), Even(b), across), Mix(Even(c), Even(d), across), down) * _evenTint >>> 8;
                var odd = Mix(Mix(Odd(a), Odd(b), across), Mix(Odd(c), Odd(d), across), down) * _oddTint >>> 8;

                var wanted = Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(count - done)).AsUInt32();
                (even, odd) = (even & wanted.AsUInt16(), odd & wanted.AsUInt16());

                // Masked access is slow, so it is kept for the end of the row.
                var fits = done + Lanes <= room;
                var under = fits ? Vector256.Load(row + done) : Avx2.MaskLoad(row + done, wanted);
                var showing = Vector256.Create((ushort)256) - Doubled(odd.AsUInt32() >>> 16);
                even += Even(under) * showing >>> 8;
                odd += Odd(under) * showing >>> 8;
                var blended = (even | odd << 8).AsUInt32();
                if (fits) blended.Store(row + done);
                else Avx2.MaskStore(row + done, wanted, blended);
            }
        }

        /// <summary>Eight pixels and those to their right. Plain loads of pairs beat the gather instructions.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (Vector256<uint> Left, Vector256<uint> Right) Neighbours(uint* pixels, int* places)
        {
            var low = Vector256.Create(Pairs(pixels, places), Pairs(pixels, places + 4));
            var high = Vector256.Create(Pairs(pixels, places + 2), Pairs(pixels, places + 6));
            return (Avx.Shuffle(low, high, 0b10_00_10_00).AsUInt32(), Avx.Shuffle(low, high, 0b11_01_11_01).AsUInt32());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector128<float> Pairs(uint* pixels, int* places) => Sse2.LoadHigh(
            Sse2.LoadScalarVector128((double*)(pixels + places[0])), (double*)(pixels + places[1])).AsSingle();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<int> Within(Vector256<float> place, Vector256<int> last) =>
            Vector256.Min(Vector256.Max(Avx.ConvertToVector256Int32(place), Vector256<int>.Zero), last);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Even(Vector256<uint> pixels) =>
            pixels.AsUInt16() & Vector256.Create((ushort)255);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Odd(Vector256<uint> pixels) => pixels.AsUInt16() >>> 8;

        /// <summary>One weight a pixel, repeated for both channels of a pair.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Doubled(Vector256<uint> weights) => (weights | weights << 16).AsUInt16();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Mix(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> share) =>
            ((from << 8) + (to - from) * share) >>> 8;
    }
}
