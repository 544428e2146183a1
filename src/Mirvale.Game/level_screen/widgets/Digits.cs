namespace Mirvale.LevelScreen;

/// <summary>
/// A whole number set from ready-made pictures. One blast can show dozens of numbers in a frame, and typesetting
/// each as a label would stall it.
/// </summary>
public sealed class Digits : Renderer
{
    /// <summary>From one digit to the next, as a share of the height.</summary>
    private const float Pitch = 38f / 72;

    /// <summary>How much of the colour is used: at full strength the dark ones are lost on the board.</summary>
    private const float TintStrength = 0.45f;

    private static readonly Vector2 Shape = new(48f / 72, 1);

    public string Text { get; set; } = "";

    /// <summary>In the node's units.</summary>
    public required float Height { get; init; }

    private static Sprite[] Pictures => field ??=
        [.. Enumerable.Range(0, 10).Select(n => Sprite.Load("board/digits").Region(new Rect(n / 10f, 0, 0.1f, 1)))];

    protected override void Draw(Painter painter)
    {
        var tint = Color.Lerp(Color.White, Color, TintStrength).WithAlpha(Color.A);
        for (var i = 0; i < Text.Length; i++)
        {
            var center = new Vector2((i - (Text.Length - 1) / 2f) * Pitch * Height, 0);
            painter.DrawSprite(Pictures[Text[i] - '0'], Rect.Around(center, Shape * Height), tint);
        }
    }
}
