namespace Kestrane.GameCore;

/// <summary>
/// A seedable linear congruential source. A draw without a key steps the sequence. A draw with a key depends only on
/// the seed and the key, and leaves the sequence where it was.
/// </summary>
public sealed class URandom(long seed, long last)
{
    private const long a = 1664525;
    private const long c = 1013904223;
    private const long m = 1L << 32;

    public URandom(long seed) : this(seed, seed)
    {
    }

    /// <summary>Seeded from the game's stream, which the host seeds anew for each run.</summary>
    public URandom() : this(Rng.Game.Range(int.MinValue, int.MaxValue))
    {
    }

    public static URandom main => s_main.Value ??= new URandom();
    private static readonly AppLocal<URandom?> s_main = new();

    /// <summary>The same sequence in every run.</summary>
    public static URandom staticMain { get; } = new(12);

    public long seed { get; } = seed;

    /// <summary>The state of the unkeyed sequence.</summary>
    public long last { get; set; } = last;

    public static long GetCode(string key)
    {
        var code = c;
        foreach (var unit in key) code = Step(code * (unit == 0 ? -1 : unit));
        return code;
    }

    public long Evaluate(long current, string? key = null) =>
        key is null ? last = Step(current) : Step(seed * GetCode(key));

    public long Seed(string? key = null) => Evaluate(last, key);

    /// <summary>A number from 0 to 1. Rounding can make it exactly 1.</summary>
    public float Value(string? key = null) => MathF.Abs((float)Seed(key) / m);

    public int Sign(string? key = null) => Value(key) > 0.5f ? 1 : -1;

    public bool Chance(float probability, string? key = null) => Value(key) < probability;

    public float Range(float min, float max, string? key = null) =>
        MathF.Min(min, max) + MathF.Abs(max - min) * Value(key);

    public float Range(FloatRange range, string? key = null) => Range(range.min, range.max, key);

    /// <summary>A whole number between the bounds, both included.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));
        return Math.Clamp((int)MathF.Floor(low + (high + 1L - low) * Value(key)), low, high);
    }

    public int Range(IntRange range, string? key = null) => Range(range.min, range.max, key);

    /// <summary>A source of its own, seeded by one draw from this one.</summary>
    public URandom NewRandom(string? key = null) => new(Seed(key));

    public T? ValueRange<T>(string? key, params T[] values) =>
        values.Length == 0 ? default : values[Range(0, values.Length - 1, key)];

    public T? ValueByProbability<T>(IReadOnlyList<Event<T>>? events, string? key = null) => events switch
    {
        null or [] => default,
        [var only] => only.info,
        _ => ValueByWeight(events, static each => each.probability, key) is { } chosen ? chosen.info : default,
    };

    /// <summary>Runs one of the case's actions, chosen by their weights; a case without any runs nothing.</summary>
    public void InvokeCase(Case chances, string? key = null) => ValueByProbability(chances.events, key)?.Invoke();

    public T? ValueByWeight<T>(IReadOnlyCollection<T> collection, Func<T, float> getWeight, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(collection);
        ArgumentNullException.ThrowIfNull(getWeight);
        if (collection.Count == 0) return default;

        var total = 0f;
        foreach (var item in collection) total += getWeight(item);

        var rest = Range(0f, total, key);
        foreach (var item in collection)
            if ((rest -= getWeight(item)) <= 0) return item;
        return default;
    }

    // Products wrap at 64 bits and the remainder keeps its sign: seeded levels depend on both.
    private static long Step(long value) => unchecked(value * a + c) % m;

    /// <summary>One possible outcome, with its weight among the others.</summary>
    public sealed record Event<T>(T info, float probability);

    /// <summary>Actions of which one is run.</summary>
    public sealed class Case(params Event<Action>[] events)
    {
        public List<Event<Action>> events { get; } = [.. events];
    }
}
