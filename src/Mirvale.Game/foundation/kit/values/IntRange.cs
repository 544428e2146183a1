using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>The whole numbers between two inclusive bounds, either of which may be the larger.</summary>
public readonly partial record struct IntRange(int min, int max) : IEnumerable<int>
{
    public int Min => Math.Min(min, max);
    public int Max => Math.Max(min, max);
    public int interval => Max - Min;
    public int count => interval + 1;

    [GeneratedRegex(@"\((?<min>\d+)\,(?<max>\d+)\)")]
    private static partial Regex TextForm();

    public static implicit operator IntRange(int value) => new(value, value);

    /// <summary>Reads the first "(min,max)" anywhere in a text. Negative bounds have no text form.</summary>
    public static IntRange Parse(string raw)
    {
        var bounds = TextForm().Fields(raw, nameof(IntRange), "(int,int)");
        return new IntRange(bounds.Int("min"), bounds.Int("max"));
    }

    public bool IsInRange(int value) => Min <= value && value <= Max;

    public int Lerp(float t) => (int)MathF.Round(Maths.Lerp(min, max, t));

    public IEnumerator<int> GetEnumerator() => Enumerable.Range(Min, count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min},{max})");
}
