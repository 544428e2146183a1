namespace Mirvale.Engine;

// Offsets and angles are added to the rest pose and scales multiply it; everything else is absolute. A Set step jumps
// at its place in the chain. A From step gives the value from the clip's very start, wherever it is written.
public sealed partial record Clip
{
    /// <summary>Moves to an offset from the rest position, in the units of the target's parent.</summary>
    public Clip Move(float x, float y, float seconds, Ease? ease = null) =>
        MoveX(x, seconds, ease).MoveY(y, seconds, ease);

    public Clip MoveX(float x, float seconds, Ease? ease = null) => Step(Channel.X, x, seconds, ease);

    public Clip MoveY(float y, float seconds, Ease? ease = null) => Step(Channel.Y, y, seconds, ease);

    public Clip SetOffset(float x, float y) => Move(x, y, 0);

    public Clip FromOffset(float x, float y) => From(Channel.X, x).From(Channel.Y, y);

    /// <summary>Turns to an angle from the rest angle.</summary>
    public Clip Rotate(float degrees, float seconds, Ease? ease = null) =>
        Step(Channel.Rotation, degrees, seconds, ease);

    public Clip SetRotation(float degrees) => Rotate(degrees, 0);

    public Clip FromRotation(float degrees) => From(Channel.Rotation, degrees);

    public Clip Yaw(float degrees, float seconds, Ease? ease = null) => Step(Channel.Yaw, degrees, seconds, ease);

    public Clip SetYaw(float degrees) => Yaw(degrees, 0);

    /// <summary>Scales to a multiple of the rest scale.</summary>
    public Clip Scale(float x, float y, float seconds, Ease? ease = null) =>
        Step(Channel.ScaleX, x, seconds, ease).Step(Channel.ScaleY, y, seconds, ease);

    public Clip Scale(float factor, float seconds, Ease? ease = null) => Scale(factor, factor, seconds, ease);

    public Clip SetScale(float x, float y) => Scale(x, y, 0);

    public Clip SetScale(float factor) => SetScale(factor, factor);

    public Clip FromScale(float x, float y) => From(Channel.ScaleX, x).From(Channel.ScaleY, y);

    public Clip FromScale(float factor) => FromScale(factor, factor);

    /// <summary>Fades the target and everything below it to an opacity.</summary>
    public Clip Fade(float opacity, float seconds, Ease? ease = null) => Step(Channel.Opacity, opacity, seconds, ease);

    public Clip SetOpacity(float opacity) => Fade(opacity, 0);

    public Clip FromOpacity(float opacity) => From(Channel.Opacity, opacity);

    /// <summary>Changes the colour of the target's renderer.</summary>
    public Clip Tint(Color color, float seconds, Ease? ease = null) =>
        Step(Channel.Red, color.R, seconds, ease).Step(Channel.Green, color.G, seconds, ease)
            .Step(Channel.Blue, color.B, seconds, ease).Step(Channel.Alpha, color.A, seconds, ease);

    /// <summary>Switches a node below the player's on or off.</summary>
    public Clip SetActive(bool active) => Target == ""
        ? throw new InvalidOperationException($"The clip {Name} cannot switch the node that plays it.")
        : Step(Channel.Active, active ? 1 : 0);

    /// <summary>Changes the picture of the target's image or sprite renderer.</summary>
    public Clip SetSprite(Sprite sprite) => FlipBook(0, sprite);

    /// <summary>Shows pictures one after the other, each for an equal share of the time.</summary>
    public Clip FlipBook(float seconds, params ReadOnlySpan<Sprite> frames)
    {
        var clip = this;
        var property = new ClipProperty(Target, Channel.Sprite);
        var each = seconds / frames.Length;
        for (var i = 0; i < frames.Length; i++)
            clip = clip.Add(new ClipStep(property, Cursor + i * each, each, 0, Ease.Linear, frames[i]));
        return clip;
    }

    /// <summary>Drives any number of a component on the target. At rest the number is <paramref name="from"/>.</summary>
    public Clip Drive<T>(Action<T, float> write, float from, float to, float seconds, Ease? ease = null)
        where T : class
    {
        var property = new ClipProperty(Target, Channel.Custom, new CustomChannel<T>(write));
        return Add(new ClipStep(property, Cursor, 0, from, Ease.Linear))
            .Add(new ClipStep(property, Cursor, seconds, to, ease ?? Ease.OutQuad));
    }
}
