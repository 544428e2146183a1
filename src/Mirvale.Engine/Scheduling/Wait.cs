namespace Mirvale.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>The end of this frame, when everything stands as it will be drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>No wait at all, for operations that only sometimes have something to wait for.</summary>
    public static Wait None => new(WaitKind.None);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Time that passes whatever the time scale, and at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks at once and then every frame; costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Asks at once and then every frame; costs no frame when the condition is already false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Runs another routine as part of this one, and goes on in the frame in which that ends.</summary>
    public static Wait For(Routine inner) => new(WaitKind.Inner, subject: inner);

    public static implicit operator Wait(Waitable waitable) => new(WaitKind.Waitable, subject: waitable);
}

/// <summary>Something with an end that a routine can yield: a started routine, a tween, a load, a request.</summary>
public abstract class Waitable
{
    /// <summary>A waiting routine asks this at once and then once a frame.</summary>
    public abstract bool IsDone { get; }
}

internal enum WaitKind : byte
{
    NextFrame,
    EndOfFrame,
    None,
    Seconds,
    RealSeconds,
    Until,
    While,
    Inner,
    Waitable,
}
