namespace Mirvale.Services;

/// <summary>A language that the game speaks.</summary>
/// <param name="Id">Its name is what saves hold and what the phrase file is called.</param>
/// <param name="PackageName">Its name in <see cref="Localization"/>, and so its folder of terms.</param>
/// <param name="DisplayName">Its name in its own script. Show it with <see cref="Label.Language"/> set.</param>
/// <param name="Code">The first part of a locale tag.</param>
public sealed record GameLanguage(SystemLanguage Id, string PackageName, string DisplayName, string Code)
{
    public string StoredName => Id.ToString();
}

/// <summary>The one table of the game's languages, and the ways from a save or a device into it.</summary>
public static class Languages
{
    /// <summary>In the order of the language screen.</summary>
    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        new(SystemLanguage.English, "English", "English", "en"),
        new(SystemLanguage.French, "French", "Français", "fr"),
        new(SystemLanguage.Spanish, "Spanish", "Español", "es"),
        new(SystemLanguage.Italian, "Italian", "Italiano", "it"),
        new(SystemLanguage.Russian, "Russian", "Русский", "ru"),
        new(SystemLanguage.German, "German", "Deutsch", "de"),
        new(SystemLanguage.Japanese, "Japanese", "日本語", "ja"),
        new(SystemLanguage.ChineseTraditional, "Chinese Traditional", "繁體中文", "zh"),
        new(SystemLanguage.Chinese, "Chinese", "简体中文", "zh"),
        new(SystemLanguage.Arabic, "Arabic", "العربية", "ar"),
        new(SystemLanguage.Portuguese, "Portuguese", "Português", "pt"),
        new(SystemLanguage.Turkish, "Turkish", "Türkçe", "tr"),
        new(SystemLanguage.Indonesian, "Indonesian", "Indonesia", "id"),
        new(SystemLanguage.Thai, "Thai", "ไทย", "th"),
    ];

    /// <summary>The player's choice; null when the save names none of the game's languages.</summary>
    public static GameLanguage? Stored => Find(GameConstants.Language);

    public static SystemLanguage OfDevice => FromLocale(Device.Info.Locale);

    public static GameLanguage? Find(SystemLanguage language) => Find(language.ToString());

    /// <summary>By stored name or package name: saves may hold either.</summary>
    public static GameLanguage? Find(string name) => name == nameof(SystemLanguage.ChineseSimplified)
        ? Find(SystemLanguage.Chinese)
        : All.FirstOrDefault(language => language.StoredName == name || language.PackageName == name);

    /// <summary>Reads a tag such as "pt-BR", "zh-Hant" or "de_AT.UTF-8".</summary>
    public static SystemLanguage FromLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["ko", ..] => SystemLanguage.Korean,
        ["pl", ..] => SystemLanguage.Polish,
        var parts => All.FirstOrDefault(language => language.Code == parts[0])?.Id ?? SystemLanguage.Unknown,
    };

    /// <summary>Stores a choice, and has every label follow it.</summary>
    public static void Choose(GameLanguage language)
    {
        GameConstants.Language = language.StoredName;
        ApplyStored();
    }

    /// <summary>Has every label follow the stored choice. An unknown one changes nothing.</summary>
    public static void ApplyStored()
    {
        if (Stored is { } language) Localization.CurrentLanguage = language.PackageName;
    }
}
