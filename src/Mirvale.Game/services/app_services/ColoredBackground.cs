namespace Mirvale.Services;

/// <summary>The scene's one background, whose colour fades in real time to whatever it is given.</summary>
public sealed class ColoredBackground : Component
{
    private Image _image = null!;
    private Color _currentColor;
    private Color _targetColor;
    private float _actionTime;

    public static ColoredBackground? main { get => s_main.Value.OrNull(); private set => s_main.Value = value; }
    private static readonly AppLocal<ColoredBackground?> s_main = new();

    public Color emptyColor { get; init; }

    /// <summary>The seconds that a fade takes.</summary>
    public float delay { get; init; } = 0.3f;

    /// <summary>Fades to a mix of the empty colour, at weight 0, and the given one, at weight 1.</summary>
    public static void SetTargetColor(Color color, float weight) =>
        main?.FadeTo(Color.Lerp(main.emptyColor, color, weight));

    public static void SetEmpty() => main?.FadeTo(main.emptyColor);

    protected override void OnCreate()
    {
        _image = Node.Require<Image>();
        _currentColor = _targetColor = emptyColor;
        main = this;
    }

    protected override void OnUpdate() =>
        _image.Color = Color.Lerp(_currentColor, _targetColor, delay > 0 ? (Time.Real - _actionTime) / delay : 1);

    private void FadeTo(Color target) => (_currentColor, _targetColor, _actionTime) = (_image.Color, target, Time.Real);
}
