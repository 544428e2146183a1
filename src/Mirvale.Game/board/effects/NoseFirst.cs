namespace Mirvale.Board;

/// <summary>Turns a node that is drawn pointing up the way that it is moving.</summary>
public sealed class NoseFirst : Component
{
    private Vector2? _last;

    protected override void OnLateUpdate()
    {
        var here = Node.Position;
        if (_last is { } last && last != here) Node.Rotation = (here - last).Angle() - Side.Top.ToAngle();
        _last = here;
    }
}
