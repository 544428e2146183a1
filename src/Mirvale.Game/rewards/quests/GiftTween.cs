/*
 * Runs one sequence for the width and one for the height side by side, from the moment the gift is
 * enabled until it is disabled. The height's sequence ends by calling Wobble, which stops both and
 * starts them again, and that makes the loop.
 */
namespace Mirvale.Rewards;

/// <summary>Squashes and stretches a gift without end, for as long as it is shown, and leaves it at rest.</summary>
public sealed class GiftTween : Component
{
    private Sequence? sequenceX, sequenceY;

    public float tweenScaleX { get; init; } = 1;
    public float tweenScaleY { get; init; } = 1;
    public float tweenScaleX1 { get; init; } = 1.1f;
    public float tweenScaleY1 { get; init; } = 1.1f;
    public float tweenScaleX2 { get; init; } = 0.9f;
    public float tweenScaleY2 { get; init; } = 0.9f;
    public float tweenTimeX { get; init; } = 0.2f;
    public float tweenTimeY { get; init; } = 0.2f;

    protected override void OnEnable() => Wobble();

    protected override void OnDisable() => Rest();

    private void Wobble()
    {
        Rest();
        // Each sequence writes its own axis and keeps the other, so neither undoes the other's
        // step.
        sequenceX = Steps(tweenTimeX, tweenScaleX, x => Node.LocalScale = Node.LocalScale with { X = x },
            tweenScaleX1, tweenScaleX2, tweenScaleX1, tweenScaleX2, tweenScaleX);
        sequenceY = Steps(tweenTimeY, tweenScaleY, y => Node.LocalScale = Node.LocalScale with { Y = y },
            tweenScaleY1, tweenScaleY2, tweenScaleY1, tweenScaleY2, tweenScaleY);
        // The height takes five steps and a pause, 1.2 seconds by default, against 1 second for
        // the width. A tweenTimeX above 1.2 times tweenTimeY would be cut off by the restart.
        sequenceY.Pause(tweenTimeY).Call(Wobble);
    }

    private Sequence Steps(float seconds, float from, Action<float> write, params float[] scales)
    {
        var sequence = Node.Sequence();
        foreach (var scale in scales)
        {
            sequence.Append(Node.TweenFloat(from, scale, seconds, write).Eased(Ease.InOutSine));
            // Each step starts where the last one ended: 1, 1.1, 0.9, 1.1, 0.9, 1.
            from = scale;
        }
        return sequence;
    }

    private void Rest()
    {
        sequenceX?.Stop();
        sequenceY?.Stop();
        (sequenceX, sequenceY) = (null, null);
        Node.LocalScale = new Vector2(tweenScaleX, tweenScaleY);
    }
}
