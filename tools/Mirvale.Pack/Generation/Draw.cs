namespace Mirvale.Pack.Generation;

/// <summary>
/// A small random source whose sequence depends only on its seed, so that a level's family and seed give the same
/// board on every machine and every runtime.
/// </summary>
public sealed class Draw(long seed)
{
    private ulong _state = (ulong)seed * 0x9E3779B97F4A7C15UL ^ 0xD1B54A32D192ED03UL;

    public uint Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }

    /// <summary>A whole number from 0 up to but not including <paramref name="count"/>.</summary>
    public int Below(int count) => count <= 1 ? 0 : (int)(Next() % (uint)count);

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public int Between(int least, int most) => least + Below(most - least + 1);

    public bool Chance(double probability) => Next() / 4294967296.0 < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    /// <summary>Picks by weight; a weight of 0 is never picked.</summary>
    public T Weighted<T>(IReadOnlyList<(T Choice, double Weight)> choices)
    {
        var total = choices.Sum(choice => choice.Weight);
        var point = Next() / 4294967296.0 * total;
        foreach (var (choice, weight) in choices)
        {
            if (point < weight) return choice;
            point -= weight;
        }
        return choices.Last(choice => choice.Weight > 0).Choice;
    }
}
