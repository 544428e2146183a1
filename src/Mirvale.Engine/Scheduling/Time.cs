namespace Mirvale.Engine;

/// <summary>Game time in seconds. Every frame is one fixed step, and no time passes in the background.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame, whatever the time scale.</summary>
    public const float UnscaledDelta = 1f / FramesPerSecond;

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta => World.Current.Clock.Delta;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)World.Current.Clock.Now;

    /// <summary>Time since the start, whatever the time scale.</summary>
    public static float Real => (float)World.Current.Clock.Real;

    /// <summary>Game time since a scene was last loaded alone.</summary>
    public static float SinceSceneLoad => (float)(World.Current.Clock.Now - World.Current.Scenes.LoadedAt);

    public static long Frame => World.Current.Clock.Frame;

    /// <summary>How fast game time runs from the next frame on; 0 pauses it.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = Math.Max(0, value);
    }
}

internal sealed class FrameClock
{
    // Keeps a wait of 0.2 s at twelve frames, although neither number is exact in binary.
    private const double Slack = 1e-5;

    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double Real => (double)Frame / Time.FramesPerSecond;
    public float Delta { get; private set; } = Time.UnscaledDelta;
    public float Scale { get; set; } = 1;

    public static bool HasReached(double now, double due) => now + Slack >= due;

    public void Advance()
    {
        Frame++;
        Delta = Time.UnscaledDelta * Scale;
        Now += (double)Scale / Time.FramesPerSecond;
    }
}
