namespace Mirvale.Board;

/// <summary>A flight at a steady speed that aims beside its target at first, and ever less so.</summary>
public sealed class RocketEffect : StrikeEffect
{
    private float _speed;
    private Vector2 _offset;

    // How far the effect flies for each unit that the offset shrinks; known from the first step on.
    private float? _distance;

    /// <summary>World units a second.</summary>
    public FloatRange speed { get; init; }

    public FloatRange offsetDistace { get; init; }
    public FloatRange offsetAngle { get; init; }

    public override void Initialize()
    {
        // These decide when the strike lands, so they belong to the game's own stream.
        _speed = speed.Lerp(Rng.Game.Value());
        _offset = Maths.Direction(offsetAngle.Lerp(Rng.Game.Value())) * offsetDistace.Lerp(Rng.Game.Value());
        base.Initialize();
    }

    public override Vector2 GetNewPosition(Vector2 destination)
    {
        var step = _speed * Time.Delta;
        if (_distance is not { } distance)
            _distance = _offset == Vector2.Zero ? 0 : Vector2.Distance(Node.Position, destination) / _offset.Length();
        else
            _offset = distance == 0 ? Vector2.Zero : Maths.MoveTowards(_offset, Vector2.Zero, step / distance);
        return Maths.MoveTowards(Node.Position, destination + _offset, step);
    }
}
