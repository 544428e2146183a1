/*
 * Adds length tests, plane mapping, scaling and turning to the vector types, with angles in
 * degrees.
 */
namespace Kestrane.GameCore;

public static partial class Utils
{
    /// <summary>
    /// The axis tests settle far vectors early and also catch a negative limit, whose sign squaring
    /// would lose.
    /// </summary>
    public static bool DistanceIsMoreThen(this Vector2 vector, float limit) =>
        MathF.Abs(vector.X) > limit || MathF.Abs(vector.Y) > limit || vector.LengthSquared() > limit * limit;

    /// <summary>
    /// A length equal to the limit counts as less: (3, 4) passes for 5.
    /// </summary>
    public static bool DistanceIsLessThen(this Vector2 vector, float limit) => !vector.DistanceIsMoreThen(limit);

    public static Vector3 To3D(this Vector2 vector, float depth = 0, Asix2 plane = Asix2.XY, bool inverse = false)
    {
        // Swapped before the plane is applied: (1, 2) at depth 5 on XZ becomes (2, 5, 1).
        var (a, b) = inverse ? (vector.Y, vector.X) : (vector.X, vector.Y);
        return plane switch
        {
            Asix2.XY => new Vector3(a, b, depth),
            Asix2.XZ => new Vector3(a, depth, b),
            Asix2.YZ => new Vector3(depth, a, b),
            _ => Vector3.Zero,
        };
    }

    public static Vector3 Scale(this Vector3 vector, float x = 1, float y = 1, float z = 1) =>
        vector * new Vector3(x, y, z);

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees)
    {
        var turn = Maths.Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    /// <summary>The direction in degrees from 0 to 360, counter-clockwise from the x axis.</summary>
    public static float Angle(this Vector2 vector)
    {
        var length = vector.Length();
        // Avoids dividing by zero, and clamps because rounding past 1 would make Acos return NaN.
        var angle = length < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(vector.X / length, -1, 1)));
        // Acos covers only 0 to 180, so (0, -1) gives 90 and becomes 270.
        return vector.Y < 0 ? 360 - angle : angle;
    }
}
