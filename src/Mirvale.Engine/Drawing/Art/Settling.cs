namespace Mirvale.Engine;

/// <summary>
/// Tells what has come to rest from what is being animated, by whether it is asked for frame after frame.
/// </summary>
internal sealed class Settling
{
    public const int Frames = 4;

    private Dictionary<int, int> _before = [];
    private Dictionary<int, int> _now = [];

    /// <summary>Notes a wish, given as a hash of all that it depends on, and answers whether it has lasted.</summary>
    public bool HasLasted(int wish) => (_now[wish] = _before.GetValueOrDefault(wish) + 1) >= Frames;

    public void EndFrame()
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
    }
}

/// <summary>How a renderer has moved on the surface over its last few drawings.</summary>
internal struct Motion
{
    private const float ScaleNoise = 1e-5f;
    private const float PlaceNoise = 0.01f;

    private Vector2 _scale;
    private Vector2 _place;
    private int _scalingFor;
    private int _driftingFor;

    public bool IsNew { get; private set; }

    public readonly bool IsScaling => _scalingFor > 0;

    /// <summary>Moving by less than a pixel a frame, which would look jerky on whole pixels.</summary>
    public readonly bool IsDrifting => _driftingFor > 0;

    public void Track(Vector2 scale, Vector2 place)
    {
        IsNew = _scale == Vector2.Zero;
        var hasScaled = !IsNew && Vector2.Distance(scale, _scale) > ScaleNoise * scale.Length();
        var hasDrifted = !IsNew && Vector2.Distance(place, _place) is > PlaceNoise and < 1 - PlaceNoise;
        _scalingFor = hasScaled ? Settling.Frames : Math.Max(0, _scalingFor - 1);
        _driftingFor = hasDrifted ? 2 * Settling.Frames : Math.Max(0, _driftingFor - 1);
        (_scale, _place) = (scale, place);
    }
}
