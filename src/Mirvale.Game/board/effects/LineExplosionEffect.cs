namespace Mirvale.Board;

/// <summary>A burst that sends a ray in each of some directions.</summary>
public sealed class LineExplosionEffect : ParticleEffect
{
    public const string EffectorName = "Effector";

    /// <summary>The ray, pointing right. It is a hidden child built from a template, which makes the others.</summary>
    public IEffect? effector { get; private set; }

    public override void Initialize()
    {
        effector = Node.Find(EffectorName)?.Get<IEffect>();
        base.Initialize();
    }

    /// <summary>Its rays are parts of it, which go when it does.</summary>
    public override bool IsComplete() => base.IsComplete() && effector.IsAlive();

    public void SetSides(IEnumerable<Side> sides)
    {
        if (effector is null) return;
        var isFirst = true;
        foreach (var side in sides)
        {
            var ray = isFirst ? effector.Node : effector.Node.Template!.Spawn(Node);
            ray.LocalRotation = side.ToAngle();
            ray.Active = true;
            if (!isFirst && PaintedColor is { } color) ray.Require<IEffect>().Repaint(color);
            isFirst = false;
        }
    }
}
