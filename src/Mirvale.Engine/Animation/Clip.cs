using System.Collections.Immutable;

namespace Mirvale.Engine;

/// <summary>Opens the chain in which a <see cref="Engine.Clip"/> is written. Every project imports it.</summary>
public static class ClipWriting
{
    public static Clip Clip(string name) => new(name);
}

/// <summary>
/// An animation as unchanging data, shared by all who play it and written as one chain:
/// <c>Clip("Landing").Scale(1.15f, 0.85f, 0.06f).Then().Scale(1f, 1f, 0.18f, Ease.OutBack)</c>.
/// <para>
/// Steps run together until a <see cref="Then"/>. Each goes on from where the one before left that property, at
/// first from the target's rest pose, and eases with <see cref="Ease.OutQuad"/> unless it says otherwise.
/// </para>
/// </summary>
public sealed partial record Clip
{
    internal Clip(string name) => Name = name;

    // Written out so that a copy does not inherit the tracks worked out for a shorter chain.
    private Clip(Clip other) => (Name, Length, IsLooping, Marks, Steps, Target, Cursor) =
        (other.Name, other.Length, other.IsLooping, other.Marks, other.Steps, other.Target, other.Cursor);

    public string Name { get; private init; }

    /// <summary>The seconds that one pass takes.</summary>
    public float Length { get; private init; }

    public bool IsLooping { get; private init; }

    internal ImmutableArray<ClipMark> Marks { get; private init; } = [];

    internal ClipTrack[] Tracks => field ??=
    [
        .. Steps.OrderBy(step => step.Start).GroupBy(step => step.Property)
            .Select(steps => new ClipTrack(steps.Key, [.. steps])),
    ];

    private ImmutableArray<ClipStep> Steps { get; init; } = [];
    private string Target { get; init; } = "";
    private float Cursor { get; init; }

    /// <summary>Aims the following steps at a node below the player's, such as "Body/Tail"; "" is its own.</summary>
    public Clip On(string path) => this with { Target = path };

    /// <summary>The following steps start when all earlier ones are over.</summary>
    public Clip Then() => At(Length);

    /// <summary>Like <see cref="Then"/>, but holds still for a while first.</summary>
    public Clip Pause(float seconds) => At(Length + seconds);

    /// <summary>The following steps start that much later than the last ones did, without waiting for them.</summary>
    public Clip Stagger(float seconds) => At(Cursor + seconds);

    /// <summary>The following steps start at that time. <c>At(0)</c> begins another strand beside the first.</summary>
    public Clip At(float seconds) => this with { Cursor = seconds, Length = MathF.Max(Length, seconds) };

    public Clip Looping() => this with { IsLooping = true };

    public Clip Named(string name) => this with { Name = name };

    /// <summary>Calls the nearest such component on or above the target when playback passes this point.</summary>
    public Clip Call<T>(Action<T> action) where T : class => Call(node =>
        action(node.GetAbove<T>() ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}.")));

    /// <summary>Calls an operation with the target when playback passes this point.</summary>
    public Clip Call(Action<Node> action) =>
        this with { Marks = Marks.Insert(Marks.Count(mark => mark.Time <= Cursor), new(Cursor, Target, action)) };

    public bool Equals(Clip? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => Name.GetHashCode();

    public override string ToString() => Name;

    private Clip Step(Channel channel, float to, float seconds = 0, Ease? ease = null) =>
        Add(new ClipStep(new(Target, channel), Cursor, seconds, to, ease ?? Ease.OutQuad));

    private Clip From(Channel channel, float value) => this with
    {
        Steps = Steps.Insert(0, new ClipStep(new(Target, channel), 0, 0, value, Ease.Linear)),
    };

    private Clip Add(ClipStep step) =>
        this with { Steps = Steps.Add(step), Length = MathF.Max(Length, step.Start + step.Seconds) };
}
