/*
 * Holds the timed data behind a clip and works out what it does to one property at a given moment.
 * Clip.Tracks groups the steps by ClipProperty, sorted by start. A pose slot then asks the
 * ClipTrack for a number or a sprite, which relies on that order.
 */
namespace Mirvale.Engine;

internal enum Channel
{
    X,
    Y,
    Rotation,
    Yaw,
    ScaleX,
    ScaleY,
    Opacity,
    Red,
    Green,
    Blue,
    Alpha,
    Active,
    Sprite,
    Custom,
}

internal abstract record CustomChannel
{
    public abstract void Write(Node node, float value);
}

internal sealed record CustomChannel<T>(Action<T, float> Setter) : CustomChannel where T : class
{
    public override void Write(Node node, float value) => Setter(node.Require<T>(), value);
}

internal readonly record struct ClipProperty(string Path, Channel Channel, CustomChannel? Custom = null);

internal sealed record ClipStep(
    ClipProperty Property, float Start, float Seconds, float To, Ease Ease, Sprite? Sprite = null);

internal sealed record ClipMark(float Time, string Path, Action<Node> Action);

/// <summary>All that a clip does to one property, in order of time. A step cuts short the one before it.</summary>
internal sealed class ClipTrack(ClipProperty property, ClipStep[] steps)
{
    public ClipProperty Property => property;
    public float FirstValue => steps[0].To;

    /// <summary>
    /// Each step eases from what the one before had reached. If a linear step from 0 to 10 over 1
    /// second is cut at 0.5 by a linear 1-second step to 0, time 1 gives 5, then 2.5.
    /// </summary>
    public float ValueAt(float time, float initial)
    {
        var value = initial;
        for (var i = 0; i < steps.Length && HasBegun(steps[i], time); i++)
        {
            var step = steps[i];
            var until = i + 1 < steps.Length ? MathF.Min(time, steps[i + 1].Start) : time;
            // A step of 0 seconds is over once begun, so the division below never meets 0.
            var isOver = until + AnimationRunner.Slack >= step.Start + step.Seconds;
            value = isOver ? step.To : step.Ease.Between(value, step.To, (until - step.Start) / step.Seconds);
        }
        return value;
    }

    public Sprite? SpriteAt(float time)
    {
        for (var i = steps.Length - 1; i >= 0; i--)
            if (HasBegun(steps[i], time)) return steps[i].Sprite;
        return null;
    }

    private static bool HasBegun(ClipStep step, float time) => time + AnimationRunner.Slack >= step.Start;
}
