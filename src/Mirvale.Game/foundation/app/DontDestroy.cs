using System.Text;

namespace Mirvale.Foundation;

/// <summary>The app-wide object: counts launches, grants the first boosters and paces the level backgrounds.</summary>
public sealed partial class DontDestroy : Lasting<DontDestroy>
{
    private const string FirstGrantKey = "initialValuesSet";
    private const int bgChangeInterval = 30;
    private const float SystemLanguageDelay = 7;
    private const int ArabicLineLength = 16;
    private const int PageStartLength = 80;
    private const string ProbePageMark = "schema.org/WebPage";

    // Analytics numbers the chapter rooms as though every chapter before had four, as the first three do.
    private const int RoomsBeforeNextChapter = 4;

    /// <summary>The level scene may pick a new background; it clears this when it does.</summary>
    public static bool canChangeBg { get => s_canChangeBg.Value; set => s_canChangeBg.Value = value; }
    private static readonly AppLocal<bool> s_canChangeBg = new(() => true);

    /// <summary>The sparks of a confirmed design.</summary>
    public Template particle1 { get; init; } = FurnitureTemplates.Sparks;

    public float lastBgChangedTime { get; set; } = -500;
    public int originalScreenWidth { get; private set; }
    public int originalScreenHeight { get; private set; }

    public string Translate(string key) => Localization.Translate(key);

    /// <summary>The open chapter room as analytics names it, counting the rooms of all chapters: "" outside one.</summary>
    public string GetCurrentRoom() =>
        GameManager.instance is { } room ? RoomName(room.thisChapterNum, room.thisLevelNum) : "";

    /// <summary>Chapter 3's second room is "Room10"; the holiday chapter has a name of its own.</summary>
    public static string RoomName(int chapter, int level) => chapter switch
    {
        >= 1 and <= 4 => $"Room{level + (chapter - 1) * RoomsBeforeNextChapter}",
        Chapters.Holiday => "Christmas Event",
        _ => "",
    };

    /// <summary>The band of ten levels that analytics reports: 37 gives "30-40".</summary>
    public string GetLevelRange(int level)
    {
        var low = level / 10 * 10;
        Log.Info($"min {low} max {low + 10}");
        return $"{low}-{low + 10}";
    }

    /// <summary>
    /// The start of a page, or "" when it does not answer with success. The game stands still until it has answered.
    /// </summary>
    public string GetHtmlFromUri(string address)
    {
        var request = Web.GetBlocking(address);
        if (request.Error is not null || request.Status is < 200 or > 298) return "";
        var text = request.Text;
        return text[..Math.Min(PageStartLength, text.Length)];
    }

    /// <summary>Whether the settings' probe page answers as itself. Without one the game asks nobody, and says no.</summary>
    public bool isInternetAvailable()
    {
        var probe = GameSettings.Current.InternetProbePage;
        return probe != "" && GetHtmlFromUri(probe).Contains(ProbePageMark, StringComparison.Ordinal);
    }

    /// <summary>
    /// Breaks a text into short lines, last line first, for a label that lays lines out bottom to top.
    /// </summary>
    public string ProcessArabic(string text)
    {
        var lines = new Stack<StringBuilder>([new StringBuilder()]);
        foreach (var letter in text)
        {
            if (letter == ' ' && lines.Peek().Length + 1 >= ArabicLineLength) lines.Push(new StringBuilder());
            else lines.Peek().Append(letter);
        }
        return string.Concat(lines.Select(line => line + Environment.NewLine));
    }

    protected override void OnKept()
    {
        GameConstants.GameLaunchCounterForRate++;
        GameConstants.GameLaunchCounterReal++;
        (originalScreenWidth, originalScreenHeight) = (Screen.Width, Screen.Height);
    }

    protected override void OnStart()
    {
        OfferCheats();
        Log.Info("launch counter " + GameConstants.GameLaunchCounterForRate);
        GrantFirstBoosters();
        CallAfter(SystemLanguageDelay, FallBackOnSystemLanguage);
        CallAfter(SystemLanguageDelay, () => EventsHelper.LogAdPlacement("gameLaunch"));
    }

    protected override void OnUpdate()
    {
        if (Time.Now > lastBgChangedTime + bgChangeInterval) canChangeBg = true;
        if (Input.DevKeyPressed(Key.S)) Log.Info("inside room " + GameConstants.InsideRoom);
    }

    private static void GrantFirstBoosters()
    {
        var isFirstRun = GameConstants.Level == 1 && GameConstants.MiddleOfGame == 0
            && GameConstants.GameLaunchCounterForRate == 1;
        if (Prefs.Has(FirstGrantKey) || !isFirstRun) return;

        Saved.Set(FirstGrantKey, 1);
        GameConstants.tornado = GameConstants.glove = GameConstants.fireworks = 1;
        GameConstants.BombBoost1Count = GameConstants.BombBoost2Count = GameConstants.BombBoost3Count = 1;
    }

    private static void FallBackOnSystemLanguage()
    {
        if (GameConstants.Language != "" || Languages.Find(Languages.OfDevice) is not { } language) return;
        Localization.CurrentLanguage = language.PackageName;
        if (language.Id == SystemLanguage.Arabic) GameConstants.Language = language.StoredName;
    }
}
