namespace Mirvale.Engine;

/// <summary>The bounds of a random number. Write it as a pair, or as one number when it does not vary.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float At(float t) => Min + (Max - Min) * t;
}

/// <summary>A number of particles born at once, some seconds into each run of an emitter.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>Where particles are born and which way they fly. Directions are degrees from the x axis.</summary>
public readonly record struct EmitterShape(Vector2 Area, float Radius, Spread Direction)
{
    /// <summary>From within a circle, straight outwards.</summary>
    public static EmitterShape Circle(float radius = 0) => new(default, radius, (0, 360));

    /// <summary>A fan of that whole angle about a direction.</summary>
    public static EmitterShape Cone(float angle, float direction = 90, float radius = 0) =>
        new(default, radius, (direction - angle / 2, direction + angle / 2));

    /// <summary>From anywhere in a rectangle, in a fan about a direction.</summary>
    public static EmitterShape Box(float width, float height, float direction = 90, float angle = 0) =>
        Cone(angle, direction) with { Area = new Vector2(width, height) };
}
