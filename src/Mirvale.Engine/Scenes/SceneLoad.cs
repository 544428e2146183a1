namespace Mirvale.Engine;

/// <summary>A scene being loaded in the background, with its activation held.</summary>
public sealed class SceneLoad : Waitable
{
    /// <summary>The progress at which only the activation is left.</summary>
    public const float Ready = 0.9f;

    // A load always takes the same number of frames, so that a seeded game does not depend on the machine.
    private const int Frames = 18;

    private int _framesDone;
    private bool _activated;

    internal SceneLoad(SceneDefinition scene) => Scene = scene;

    /// <summary>Rises to <see cref="Ready"/>, and is 1 once the scene has appeared.</summary>
    public float Progress => _activated ? 1 : Maths.Lerp(0, Ready, (float)_framesDone / Frames);

    public bool AllowActivation { get; set; }

    public override bool IsDone => _activated;

    internal SceneDefinition Scene { get; }

    /// <summary>Does a frame's share of the work, and answers true when the scene should now appear.</summary>
    internal bool Advance()
    {
        _framesDone = Math.Min(Frames, _framesDone + 1);
        _activated = _framesDone == Frames && AllowActivation;
        return _activated;
    }
}
