namespace Mirvale.LevelScreen;

/// <summary>Sits on the round score bar where its star is earned. The bar fills clockwise from the top.</summary>
public sealed class ScoreBarNotch : Component
{
    private const float Inset = 0.95f;

    public StarType star { get; init; }

    protected override void OnEnable()
    {
        if (SessionInfo.CurrentOrNull?.design is not { } design || Node.Parent is not RectNode bar) return;
        var turn = -360 * design.ShareOfBar(design.Threshold(star));
        ((RectNode)Node).AnchoredPosition = new Vector2(0, bar.Size.X / 2 * Inset).Rotate(turn);
    }
}
