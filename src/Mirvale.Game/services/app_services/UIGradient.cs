namespace Mirvale.Services;

/// <summary>Tints the image on its node from the start colour at the top or right to the end colour opposite.</summary>
public sealed class UIGradient : Component
{
    private static readonly Sprite Plain = Sprite.FromSvg("plain", """
        <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
          <rect width="8" height="8" fill="#fff"/>
        </svg>
        """);

    public enum Type
    {
        Vertical,
        Horizontal,
    }

    public Type GradientType { get; init; }

    /// <summary>Moves the blend towards the start colour's side by a share of the image.</summary>
    public float Offset { get; init; }

    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.Black;

    protected override void OnEnable()
    {
        var image = Node.Require<Image>();

        // Only a picture can be tinted unevenly.
        image.Sprite ??= Plain;
        image.Gradient = new GradientTint(EndColor, StartColor, GradientType == Type.Vertical, Offset);
    }

    protected override void OnDisable() => Node.Get<Image>()?.Gradient = null;
}
