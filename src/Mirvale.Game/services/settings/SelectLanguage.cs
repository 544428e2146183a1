/*
 * Runs the language screen. OnCreate gives each button its handler and OnStart marks the stored
 * choice; from then on a click goes through Select, which has Languages.Choose save the language
 * and switch the labels, and then marks the buttons again. Buttons, handlers and Languages.All are
 * matched by position alone, so all three must keep the same order.
 */
namespace Mirvale.Services;

/// <summary>The language screen. The button of the current choice is the one that cannot be pressed.</summary>
public sealed class SelectLanguage : Component
{
    /// <summary>One for each of <see cref="Languages.All"/>, in that order. They are wired here.</summary>
    public required IReadOnlyList<Button> allButtons { get; init; }

    public void SelectEnglish() => Select(SystemLanguage.English);
    public void SelectFrench() => Select(SystemLanguage.French);
    public void SelectSpanish() => Select(SystemLanguage.Spanish);
    public void SelectItalian() => Select(SystemLanguage.Italian);
    public void SelectRussian() => Select(SystemLanguage.Russian);
    public void SelectGerman() => Select(SystemLanguage.German);
    public void SelectJapanese() => Select(SystemLanguage.Japanese);
    public void SelectTraditionalChinese() => Select(SystemLanguage.ChineseTraditional);
    public void SelectChinese() => Select(SystemLanguage.Chinese);
    public void SelectArabic() => Select(SystemLanguage.Arabic);
    public void SelectPortuguese() => Select(SystemLanguage.Portuguese);
    public void SelectTurkish() => Select(SystemLanguage.Turkish);
    public void SelectIndonesian() => Select(SystemLanguage.Indonesian);
    public void SelectThai() => Select(SystemLanguage.Thai);

    public void UpdateButtons()
    {
        var stored = Languages.Stored;
        if (stored is null) Log.Info($"The stored language \"{GameConstants.Language}\" is not one of the game's.");
        // When the save names no known language, stored is null and equals no entry, so all the
        // buttons can be pressed.
        foreach (var (button, language) in allButtons.Zip(Languages.All)) button.Interactable = language != stored;
    }

    public void Exit()
    {
        AudioManager.PlayButton();
        Scenes.Unload(SceneNames.Language);
    }

    protected override void OnCreate()
    {
        Action[] choices =
        [
            SelectEnglish, SelectFrench, SelectSpanish, SelectItalian, SelectRussian, SelectGerman, SelectJapanese,
            SelectTraditionalChinese, SelectChinese, SelectArabic, SelectPortuguese, SelectTurkish, SelectIndonesian,
            SelectThai,
        ];
        // Zip stops at the shorter list, so a button beyond the handlers would get none, and no
        // error would tell of it. A new language needs an entry here as well as in Languages.All.
        foreach (var (button, choose) in allButtons.Zip(choices)) button.Clicked.AddListener(choose);
    }

    protected override void OnStart() => UpdateButtons();

    private void Select(SystemLanguage language)
    {
        AudioManager.PlayButton();
        // Find cannot give null here, because each caller above passes a language that
        // Languages.All holds.
        Languages.Choose(Languages.Find(language)!);
        UpdateButtons();
    }
}
