namespace Mirvale.Engine;

/// <summary>A seeded stream of random numbers that is the same on every machine.</summary>
public sealed class Rng(long seed)
{
    private ulong _state = Scramble((ulong)seed);

    /// <summary>The stream for everything that decides how play goes.</summary>
    public static Rng Game => App.Current.GameRng;

    /// <summary>The stream for looks and sounds, kept apart so that new art never changes a seeded game.</summary>
    public static Rng Looks => App.Current.LooksRng;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A whole number below <paramref name="maxExclusive"/>; an empty range gives its minimum.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    public bool Chance(float probability) => Value() < probability;

    /// <summary>One of the items, or the default when there are none.</summary>
    public T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[Range(0, items.Count)];

    /// <summary>A point spread evenly over the disc of radius one.</summary>
    public Vector2 InsideUnitCircle() => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value());

    private ulong Next() => Scramble(_state += 0x9E3779B97F4A7C15);

    internal static ulong Scramble(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
