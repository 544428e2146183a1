namespace Mirvale.LevelScreen;

/// <summary>Turns and scales its node at random, once. A range without an interval is left out.</summary>
public sealed class RandomTransform : Component
{
    public FloatRange rotationZ { get; init; }
    public FloatRange scaleX { get; init; }
    public FloatRange scaleY { get; init; }
    public FloatRange scale { get; init; }

    protected override void OnCreate()
    {
        Node.LocalRotation += Draw(rotationZ, otherwise: 0);
        Node.LocalScale = new Vector2(Draw(scaleX, Node.LocalScale.X), Draw(scaleY, Node.LocalScale.Y));
        Node.LocalScale *= Draw(scale, otherwise: 1);
    }

    private static float Draw(FloatRange range, float otherwise) =>
        range.interval == 0 ? otherwise : range.Lerp(Rng.Looks.Value());
}
