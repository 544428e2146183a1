/*
 * Turns a property of a node into a tween by pairing a delegate that reads it with one that writes
 * it. The shorthands end in TweenFloat or TweenVector, which widen the value to the Vector4 that
 * ValueTween works on. The start value is read when the tween first shows, not when it is created,
 * and is kept for later cycles. Creating a tween also adds it to the AnimationRunner of its node,
 * so no further call starts it.
 */
namespace Mirvale.Engine;

/// <summary>Starts tweens: <c>node.TweenScale(1, 0.3f).Eased(Ease.OutBack).After(0.1f).OnComplete(Open)</c>.</summary>
public static class Tweening
{
    extension(Node node)
    {
        /// <summary>Ends the node's tweens where they are, those of its renderers included.</summary>
        public void StopTweens() => AnimationRunner.Of(node).StopTweensOf(node);

        // With no steps its length is 0 and it completes at its first tick, so add the steps
        // before then.
        public Sequence Sequence() => new(node);

        public ValueTween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public ValueTween TweenScale(Vector2 to, float seconds) =>
            node.TweenVector(() => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public ValueTween TweenLocalPosition(Vector2 to, float seconds) =>
            node.TweenVector(() => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        // Takes the current Y at each write, so a TweenLocalY can run beside it.
        public ValueTween TweenLocalX(float to, float seconds) => node.TweenFloat(
            () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

        public ValueTween TweenLocalY(float to, float seconds) => node.TweenFloat(
            () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds);

        /// <summary>Turns to a local angle as it is written: from 0 to 720 is two turns.</summary>
        public ValueTween TweenRotation(float to, float seconds) =>
            node.TweenFloat(() => node.LocalRotation, value => node.LocalRotation = value, to, seconds);

        public ValueTween TweenYaw(float to, float seconds) =>
            node.TweenFloat(() => node.LocalYaw, value => node.LocalYaw = value, to, seconds);

        // An ease may overshoot its target, as OutBack does, so the value is clamped before it is
        // written.
        public ValueTween TweenOpacity(float to, float seconds) =>
            node.TweenFloat(() => node.Opacity, value => node.Opacity = Maths.Clamp01(value), to, seconds);

        // The start is fixed, but nothing is written until any delay is over.
        public ValueTween TweenFloat(float from, float to, float seconds, Action<float> write) =>
            node.TweenFloat(() => from, write, to, seconds);

        // The number fills all four components, and only X is handed to the writer.
        public ValueTween TweenFloat(Func<float> read, Action<float> write, float to, float seconds) =>
            new(node, () => new Vector4(read()), value => write(value.X), new Vector4(to), seconds);

        public ValueTween TweenVector(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
            new(node, () => read().AsVector4(), value => write(value.AsVector2()), to.AsVector4(), seconds);
    }

    extension(RectNode node)
    {
        public ValueTween TweenAnchoredPosition(Vector2 to, float seconds) =>
            node.TweenVector(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

        public ValueTween TweenAnchoredY(float to, float seconds) => node.TweenFloat(
            () => node.AnchoredPosition.Y, y => node.At(node.AnchoredPosition.X, y), to, seconds);
    }
}
