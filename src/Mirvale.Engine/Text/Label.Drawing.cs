using SkiaSharp;

namespace Mirvale.Engine;

public sealed partial class Label
{
    /// <summary>How far a picture may be enlarged while the label moves.</summary>
    private const float StretchLimit = 1.3f;

    /// <summary>After so many undrawn frames, a new scale is no sign that the label is moving.</summary>
    private const int LongGapFrames = 10;

    private TextPicture? _picture;
    private float _pictureScale;
    private (long Frame, float Scale, float RestScale) _lastDraw;

    /// <summary>How often the text was turned into pixels.</summary>
    internal int PicturesPainted { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        var matrix = painter.Matrix;
        var scale = Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        if (scale <= 0 || Text.Length == 0) return;

        var fitted = Fit();
        var picture = PictureAt(ScaleWorthPainting(scale, painter.RestScale), fitted);
        _lastDraw = (Time.Frame, scale, painter.RestScale);

        if (picture.Image is { } image) painter.DrawImage(image, Place(picture.Box, fitted), Color);
        foreach (var icon in fitted.Layout.Icons)
        {
            if (icon.Character < VisibleCharacters)
                painter.DrawSprite(icon.Sprite, Place(icon.Box, fitted), Color.White.WithAlpha(Color.A));
        }
    }

    protected override void OnDisable() => DropPicture();

    /// <summary>A label at rest is painted pixel for pixel. One that grows or shrinks stretches what it has.</summary>
    private float ScaleWorthPainting(float scale, float restScale)
    {
        var isMoving = !IsSame(scale, _lastDraw.Scale) && restScale == _lastDraw.RestScale &&
            Time.Frame - _lastDraw.Frame < LongGapFrames;
        if (!isMoving) return scale;
        if (_pictureScale >= restScale && scale <= _pictureScale * StretchLimit) return _pictureScale;
        return scale <= restScale * StretchLimit ? restScale : scale * StretchLimit;
    }

    private TextPicture PictureAt(float scale, Fitted fitted)
    {
        if (_picture is not null && IsSame(scale, _pictureScale)) return _picture;
        DropPicture();
        _pictureScale = scale;
        PicturesPainted++;
        return _picture = TextPicture.Paint(fitted.Layout, Style, VisibleCharacters, scale * fitted.Scale);
    }

    private Rect Place(SKRect box, Fitted fitted) => new(
        TopLeft(fitted) + new Vector2(box.Left, -box.Bottom) * fitted.Scale,
        new Vector2(box.Width, box.Height) * fitted.Scale);

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    // Turning a node disturbs the last digits of its scale.
    private static bool IsSame(float scale, float other) => Math.Abs(scale - other) <= scale * 1e-5f;
}
