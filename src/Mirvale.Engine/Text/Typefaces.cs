using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Mirvale.Engine;

/// <summary>Chooses the face for each character. A face is read from content/fonts when it is first needed.</summary>
internal static class Typefaces
{
    public const string Main = "Nunito_800ExtraBold";
    public const string Arabic = "NotoSansArabic_700Bold";
    public const string Thai = "NotoSansThai_700Bold";
    public const string Japanese = "MPLUSRounded1c_700Bold";
    public const string Simplified = "NotoSansSC_700Bold";
    public const string Traditional = "NotoSansTC_700Bold";

    // The three share most characters but draw them differently, so the language decides which is asked first.
    private static readonly string[] ForJapanese = [Main, Japanese, Traditional, Simplified];
    private static readonly string[] ForSimplified = [Main, Simplified, Traditional, Japanese];
    private static readonly string[] ForTraditional = [Main, Traditional, Simplified, Japanese];

    private static readonly ConcurrentDictionary<string, SKFont> Loaded = new();

    public static SKTypeface Get(string face) => UnitFont(face).Typeface;

    /// <summary>The face at size 1, for measuring.</summary>
    public static SKFont UnitFont(string face) => Loaded.GetOrAdd(
        face, static face => new SKFont(Load(face), 1) { LinearMetrics = true, Hinting = SKFontHinting.None });

    /// <summary>The face for a character that follows one set in <paramref name="previous"/>.</summary>
    public static string For(int codePoint, string previous, string language)
    {
        if (ClingsToPrevious(codePoint) && UnitFont(previous).ContainsGlyph(codePoint)) return previous;
        return codePoint switch
        {
            < 0x80 => Main,
            >= 0x600 and < 0x900 or >= 0xFB50 and < 0xFE00 or >= 0xFE70 and < 0xFEFF => Arabic,
            >= 0xE00 and < 0xE80 => Thai,
            _ => FirstWith(codePoint, language switch
            {
                "Chinese" => ForSimplified,
                "Chinese Traditional" => ForTraditional,
                _ => ForJapanese,
            }),
        };
    }

    /// <summary>Scripts that stack marks above and below their letters need more room between lines.</summary>
    public static float LineSpacing(string face) => face is Arabic or Thai ? 1.16f : 1;

    private static bool ClingsToPrevious(int codePoint) => codePoint == ' ' ||
        Rune.GetUnicodeCategory(new Rune(codePoint)) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static string FirstWith(int codePoint, string[] faces)
    {
        foreach (var face in faces)
            if (UnitFont(face).ContainsGlyph(codePoint)) return face;
        return Main;
    }

    private static SKTypeface Load(string face) => Read($"fonts/{face}.ttf")
        ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold)
        ?? SKTypeface.Default;

    /// <summary>
    /// A face on the disk is mapped, so that only the pages of the glyphs it draws are in memory: the Chinese faces
    /// alone are 17 MB, and any character that the main face lacks looks through them.
    /// </summary>
    private static SKTypeface? Read(string path)
    {
        if (Assets.Files is FolderFileStore folder) return folder.Locate(path) is { } file ? SKTypeface.FromFile(file) : null;
        using var data = Assets.Files.Read(path) is { } bytes ? SKData.CreateCopy(bytes) : null;
        return data is null ? null : SKTypeface.FromData(data);
    }
}
