namespace Mirvale.Engine;

/// <summary>A smooth curve through values that are spread evenly over the length of a note.</summary>
internal sealed record Contour(float[] Points)
{
    public bool Equals(Contour? other) => other is not null && Points.AsSpan().SequenceEqual(other.Points);

    public override int GetHashCode() => HashCode.Combine(Points[0], Points.Length);

    /// <param name="progress">0 at the start of the note and 1 at its end; beyond that the last value holds.</param>
    public float At(float progress)
    {
        if (Points.Length == 1 || progress >= 1) return Points[^1];

        var position = progress * (Points.Length - 1);
        var index = (int)position;
        var t = position - index;
        var (before, from, to, after) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        var (slopeIn, slopeOut, rise) = ((to - before) / 2, (after - from) / 2, to - from);
        return from + t * (slopeIn + t * (3 * rise - 2 * slopeIn - slopeOut + t * (slopeIn + slopeOut - 2 * rise)));
    }

    private float Point(int index) => Points[Math.Clamp(index, 0, Points.Length - 1)];
}
