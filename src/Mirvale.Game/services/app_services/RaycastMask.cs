namespace Mirvale.Services;

/// <summary>Lets the pointer through wherever the image on its node is fully transparent.</summary>
public sealed class RaycastMask : Component, IPointerFilter
{
    /// <summary>Alpha up to this counts as transparent too.</summary>
    public float Threshold { get; init; }

    public bool Catches(Vector2 localPoint)
    {
        if (Node.Get<Image>() is not { Sprite: { } sprite } image) return true;

        var rect = image.SpriteRect;
        var (point, size) = (localPoint - rect.Min, sprite.Size);
        var slice = image.Mode == ImageMode.Auto ? sprite.Slice : default;
        var room = rect.Size / slice.Total;
        var borderScale = MathF.Min(image.BorderScale, MathF.Min(room.X, room.Y));
        var onSprite = new Vector2(
            OntoSprite(point.X, rect.Width, size.X, slice.Left, slice.Right, borderScale),
            OntoSprite(point.Y, rect.Height, size.Y, slice.Bottom, slice.Top, borderScale));
        return new Rect(Vector2.Zero, size).Contains(onSprite) && sprite.AlphaAt(onSprite / size) > Threshold;
    }

    /// <summary>
    /// Maps one axis from the image to the sprite: the borders keep their size and the middle stretches.
    /// </summary>
    private static float OntoSprite(float at, float shown, float native, float near, float far, float borderScale)
    {
        var (middleStart, middleEnd) = (near * borderScale, shown - far * borderScale);
        if (at < middleStart) return at / borderScale;
        if (at > middleEnd) return native - (shown - at) / borderScale;
        return Maths.Lerp(near, native - far, Maths.InverseLerp(middleStart, middleEnd, at));
    }
}
