using System.Globalization;

namespace Mirvale.Services;

/// <summary>
/// The kit's own rate question, asked over a page tagged "POPUP" once a player has come far enough. Its answers are
/// stored: yes for good, later for a day, no for three days. Yes leads to the game's store page.
/// </summary>
public sealed class ServiceAssistant : SingletonAssistant<ServiceAssistant>
{
    public const string RatedKey = "rateit.rated";
    public const string NextShowKey = "rateit.next_show";

    /// <summary>The players below this level are not asked.</summary>
    public const int FirstLevelAsked = 10;

    /// <summary>The seconds of a run before the question may come.</summary>
    public const float SecondsBeforeAsking = 15;

    private const string SkippedKey = "Rated";
    private const int Yes = 0;
    private const int Later = 1;
    private const int No = 2;

    private static readonly TimeSpan LaterWait = TimeSpan.FromDays(1);
    private static readonly TimeSpan NoWait = TimeSpan.FromDays(3);

    /// <summary>Whether the question was asked in this run, or should never be.</summary>
    public bool rate_it_showen { get; private set; }

    public IEnumerable<string> RequriedLocalizationKeys() =>
        ["rateit/title", "rateit/description", "rateit/yes", "rateit/later", "rateit/no"];

    public void LevelMapPopup(UIAssistant.Page page) => StartRoutine(LevelMapPopupRoutine(page));

    public Routine RateItRoutine()
    {
        var phrases = LocalizationAssistant.main;
        Question.main.Ask(phrases["rateit/title"], phrases["rateit/description"],
            phrases["rateit/yes"], phrases["rateit/later"], phrases["rateit/no"]);
        yield return Wait.While(Question.main.Wait);

        var answer = Question.main.Result;
        StoreAnswer(answer);
        LumoAnalytics.Event("Rate It", "Result:" + AnswerName(answer));
        if (answer == Yes) OpenAppStore();
    }

    /// <summary>The game's own store page; without one, the sheet thanks the player all the same.</summary>
    public void OpenAppStore() => OutsideSheet.OpenPage(Localization.Translate("rate"), Project.main.internalAppLink,
        Localization.Translate("rate_app_no_store"));

    public void Quit() => Device.Quit();

    protected override void OnCreate()
    {
        UIAssistant.onShowPage.AddListener(LevelMapPopup);
        rate_it_showen = Prefs.GetInt(SkippedKey) == 1;
    }

    protected override void OnDestroy() => UIAssistant.onShowPage.RemoveListener(LevelMapPopup);

    // The page must still be on top once its panels have come to rest: a page passed through on the way asks nothing.
    private Routine LevelMapPopupRoutine(UIAssistant.Page page)
    {
        if (!page.HasTag("POPUP")) yield break;
        yield return Wait.NextFrame;
        yield return Wait.While(static () => CPanel.uiAnimation > 0);
        if (UIAssistant.main.GetCurrentPage() != page) yield break;
        yield return Wait.NextFrame;
        if (!IsDue()) yield break;

        yield return Wait.For(RateItRoutine());
        rate_it_showen = true;
    }

    private bool IsDue() => !rate_it_showen
        && Prefs.GetInt(RatedKey) != 1
        && !(Prefs.Has(NextShowKey) && NextShow() > Device.Now)
        && CurrentUser.main.level >= FirstLevelAsked
        && Time.Real >= SecondsBeforeAsking;

    private static DateTime NextShow() =>
        long.TryParse(Prefs.GetString(NextShowKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            ? new DateTime(ticks)
            : DateTime.MinValue;

    private static void StoreAnswer(int answer)
    {
        switch (answer)
        {
            case Yes:
                Saved.Set(RatedKey, 1);
                break;
            case Later:
                Saved.Set(NextShowKey, $"{(Device.Now + LaterWait).Ticks}");
                break;
            case No:
                Saved.Set(NextShowKey, $"{(Device.Now + NoWait).Ticks}");
                break;
        }
    }

    private static string AnswerName(int answer) => answer switch
    {
        Yes => "Yes",
        Later => "Later",
        No => "No",
        _ => "",
    };
}
