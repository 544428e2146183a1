namespace Mirvale.Engine;

/// <summary>How far one player is in one clip, and how fast it plays it.</summary>
public sealed class ClipState
{
    internal ClipState(string name, Clip clip) => (Name, Clip) = (name, clip);

    public string Name { get; }
    public Clip Clip { get; }

    /// <summary>The playhead in seconds. A looping clip's wraps; any other's stays at the end.</summary>
    public float Time { get; set; }

    /// <summary>A factor on time, 0 or more.</summary>
    public float Speed { get; set; } = 1;

    public float Length => Clip.Length;

    /// <summary>A second clip that is stretched to the same length and mixed in by <see cref="Blend"/>.</summary>
    internal Clip? BlendClip { get; init; }

    internal float Blend { get; set; }

    internal void MixInto(Pose pose, float time, float weight)
    {
        time = Clip.IsLooping && time > Length && Length > 0 ? time % Length : MathF.Min(time, Length);
        pose.Mix(Clip, time, weight * (1 - Blend));
        if (BlendClip is { } other) pose.Mix(other, Length > 0 ? time / Length * other.Length : 0, weight * Blend);
    }
}
