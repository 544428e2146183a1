namespace Mirvale.LevelScreen;

/// <summary>Follows a body without turning or scaling with it, and ends with it.</summary>
public sealed class shadow : Component
{
    private static Vector2 OutOfSight => new(10_000, 0);

    public required Node body { get; init; }
    public float staticAngle { get; init; }

    protected override void OnStart() => Node.SetParent(Node.Parent?.Parent?.Parent, keepWorldPlacement: true);

    protected override void OnUpdate()
    {
        if (!body.IsAlive()) Node.Destroy();
        else if (!body.IsActiveInScene) Node.LocalPosition = OutOfSight;
        else (Node.Position, Node.Rotation) = (body.Position, staticAngle);
    }
}
