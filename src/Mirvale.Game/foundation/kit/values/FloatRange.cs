using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>The numbers between two inclusive bounds, either of which may be the larger.</summary>
public readonly partial record struct FloatRange(float min, float max)
{
    public float interval => MathF.Abs(max - min);

    [GeneratedRegex(@"\((?<min>\d*\.?\d+)\,(?<max>\d*\.?\d+)\)")]
    private static partial Regex TextForm();

    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Reads the first "(min,max)" anywhere in a text. Negative bounds have no text form.</summary>
    public static FloatRange Parse(string raw)
    {
        var bounds = TextForm().Fields(raw, nameof(FloatRange), "(float,float)");
        return new FloatRange(bounds.Float("min"), bounds.Float("max"));
    }

    public bool IsInRange(float value) => MathF.Min(min, max) <= value && value <= MathF.Max(min, max);

    public float Lerp(float t) => Maths.Lerp(min, max, t);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({min:G7},{max:G7})");
}
