using SkiaSharp;

namespace Mirvale.Engine;

public sealed partial class Label
{
    /// <summary>How far a picture may be enlarged while the label moves.</summary>
    private const float StretchLimit = 1.3f;

    private const float MinScale = 0.01f;
    private const float ScaleSteps = 10_000;

    private TextPicture? _picture;
    private float _pictureScale;

    /// <summary>How often the text was turned into pixels.</summary>
    internal int PicturesPainted { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0) return;

        var fitted = Fit();
        var picture = PictureAt(ScaleWorthPainting(painter), fitted);
        if (picture.Image is { } image) painter.DrawImage(image, Place(picture.Box, fitted), Color);
        foreach (var icon in fitted.Layout.Icons)
        {
            if (icon.Character < VisibleCharacters)
                painter.DrawSprite(icon.Sprite, Place(icon.Box, fitted), Color.White.WithAlpha(Color.A));
        }
    }

    protected override void OnDisable() => DropPicture();

    public override void SetVerticesDirty() => DropPicture();

    /// <summary>A label at rest is painted pixel for pixel. One that grows or shrinks stretches what it has.</summary>
    private float ScaleWorthPainting(Painter painter)
    {
        var scale = Math.Max(Math.Max(painter.Scale.X, painter.Scale.Y), MinScale);
        if (IsSame(scale, _pictureScale) || painter.HasSettled((int)(scale * ScaleSteps))) return scale;

        var rest = painter.RestScale;
        if (_pictureScale >= rest && scale <= _pictureScale * StretchLimit) return _pictureScale;
        return scale <= rest * StretchLimit ? rest : scale * StretchLimit;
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
