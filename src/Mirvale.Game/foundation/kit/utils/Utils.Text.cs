using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrane.GameCore;

/// <summary>The kit's helpers for text, sides, vectors, collections, random picks, types and the scene tree.</summary>
public static partial class Utils
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static string FormatText(this string text, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    public static string Join(this IEnumerable<string>? texts, string separator) => string.Join(separator, texts ?? []);

    /// <summary>A name in code as people write it: "BigTimerGoal" without the suffix "Goal" is "Big Timer".</summary>
    public static string NameFormat(
        this string name, string? prefix = null, string? suffix = null, bool addSpaces = true)
    {
        if (prefix is not null && name.StartsWith(prefix, StringComparison.Ordinal)) name = name[prefix.Length..];
        if (suffix is not null && name.EndsWith(suffix, StringComparison.Ordinal)) name = name[..^suffix.Length];
        return addSpaces ? BeforeCapitals().Replace(name, " ") : name;
    }

    /// <summary>Guards saved data. Its terms wrap at 32 bits, and every existing save depends on that.</summary>
    public static double CheckSum(this string text)
    {
        var sum = 0.0;
        var previous = 0;
        for (var i = 0; i < text.Length; i++)
        {
            sum += unchecked((previous + 1) * (i + 1) * (text[i] + 1));
            previous = text[i];
        }
        return sum;
    }

    /// <summary>Letters and digits drawn from the looks' stream, which the host seeds.</summary>
    public static string GenerateKey(int length)
    {
        const string Characters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";
        return string.Create(Math.Max(0, length), Rng.Looks,
            static (key, random) =>
            {
                for (var i = 0; i < key.Length; i++) key[i] = Characters[random.Range(0, Characters.Length)];
            });
    }

    /// <summary>The <see cref="CheckSum"/> in the form in which it is stored and compared.</summary>
    public static string CheckSumText(this string text) =>
        text.CheckSum().ToString("G15", CultureInfo.InvariantCulture);

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex BeforeCapitals();
}
