namespace Mirvale.Services;

/// <summary>Shuttles an element between two local positions for as long as it is shown.</summary>
public sealed class UITweenMovement : UITween
{
    public Vector2 movement1 { get; set; }
    public Vector2 movement2 { get; set; }
    public float movement1tweenTime { get; set; } = 0.3f;
    public float movement2tweenTime { get; set; } = 0.3f;

    /// <summary>The anchored position that the element goes back to when it is hidden.</summary>
    public Vector2 onStartPosition { get; private set; }

    protected override void OnEnable()
    {
        if (StopElement() is not { } element) return;
        onStartPosition = element.AnchoredPosition;
        DoMovement1().OnComplete(() => Node.Sequence().Append(DoMovement2()).Append(DoMovement1()).Looping());
    }

    protected override void OnDisable() => StopElement()?.AnchoredPosition = onStartPosition;

    private Tween DoMovement1() => Node.TweenLocalPosition(movement1, movement1tweenTime).Eased(Ease.OutQuad);

    private Tween DoMovement2() => Node.TweenLocalPosition(movement2, movement2tweenTime).Eased(Ease.OutQuad);
}
