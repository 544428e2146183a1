/*
 * The resting height is read once on creation; showing then starts a single rise, followed by an
 * endless fall and rise around that height.
 */
namespace Mirvale.Services;

/// <summary>Bobs an element around the height at which it was created, for as long as it is shown.</summary>
public sealed class UITweenUpDown : UITween
{
    public float tweenTimeDown { get; set; } = 0.3f;
    public float tweenTimeUp { get; set; } = 0.2f;
    public float tweenPositionOffsetY { get; set; } = 1;
    public Ease tweenUpEase { get; set; } = Ease.Linear;
    public Ease tweenDownEase { get; set; } = Ease.Linear;
    public float currentPositonY { get; private set; }

    /// <summary>
    /// Hiding does not restore the height, so reading it on showing instead would let the element
    /// drift from wherever it last stopped.
    /// </summary>
    protected override void OnCreate() => currentPositonY = (Node as RectNode)?.AnchoredPosition.Y ?? 0;

    protected override void OnEnable()
    {
        if (StopElement()?.Scaled(1) is not { } element) return;
        // With a height of 10 and an offset of 1, the loop runs from 11 to 9 and back to 11, so it
        // ends where it begins.
        TweenUp(element).OnComplete(
            () => element.Sequence().Append(TweenDown(element)).Append(TweenUp(element)).Looping());
    }

    protected override void OnDisable() => StopElement()?.Scaled(1);

    private Tween TweenUp(RectNode element) =>
        element.TweenAnchoredY(currentPositonY + tweenPositionOffsetY, tweenTimeUp).Eased(tweenUpEase);

    private Tween TweenDown(RectNode element) =>
        element.TweenAnchoredY(currentPositonY - tweenPositionOffsetY, tweenTimeDown).Eased(tweenDownEase);
}
