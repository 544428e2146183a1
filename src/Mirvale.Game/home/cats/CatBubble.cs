namespace Mirvale.Home;

/// <summary>
/// Sizes a cat's bubble to its line and keeps it on screen: beside the cat's cheek where there is room, otherwise over
/// its head. The node stands at the cat's feet, and the box's origin is the point of its tip.
/// </summary>
public sealed class CatBubble : Component
{
    public const string Open = "dialogbox", Close = "dialogboxout";

    private const float NarrowText = 410, WideText = 780, TallestNarrowText = 290;
    private const float ScreenEdge = 516, TipLength = 44, TipFromCorner = 68, DropShadow = 9;

    private static readonly Vector2 Padding = new(84, 72), Smallest = new(190, 140);
    private static readonly Vector2 Cheek = new(165, 290), Crown = new(0, 470);

    public required Node Box { get; init; }
    public required RectNode Body { get; init; }
    public required Node Tip { get; init; }
    public required Label Words { get; init; }
    public required Node Mark { get; init; }

    /// <summary>Makes room for a line and leaves the label empty.</summary>
    public void FitAround(string line)
    {
        Words.Text = line;
        var text = Words.Measure(NarrowText);
        if (text.Y > TallestNarrowText) text = Words.Measure(WideText);
        Words.Text = "";
        Body.Size = Vector2.Max(text + Padding, Smallest);
    }

    protected override void OnLateUpdate()
    {
        if (!Box.Active) return;
        var x = Node.LocalPosition.X;
        var half = Body.Size / 2;
        var side = x <= 0 ? 1 : -1;
        if (Cheek.X + TipLength + Body.Size.X - MathF.Abs(x) <= ScreenEdge)
        {
            Box.At(side * Cheek.X, Cheek.Y);
            Body.At(side * (TipLength + half.X), half.Y - TipFromCorner);
            Tip.Turned(0).Scaled(side, 1);
        }
        else
        {
            Box.At(Crown.X, Crown.Y);
            Body.At(Math.Clamp(x, half.X - ScreenEdge, ScreenEdge - half.X) - x, TipLength + half.Y - DropShadow);
            Tip.Turned(90).Scaled(1, side);
        }
    }
}
