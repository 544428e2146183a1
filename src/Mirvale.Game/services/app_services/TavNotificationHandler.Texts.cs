/*
 * Chooses and translates the titles and subtitles that EnableNotification hands to the system.
 * GetLocalizedText runs when the handler is kept and again before each scheduling. It first
 * settles which variant each reminder uses, then fills the title and subtitle properties. The
 * variant numbers live in GameConstants and the dates that pace the two come-back texts in
 * storage.
 */
namespace Mirvale.Services;

// The reminders' words. The come-back texts move on to their next variant each time the player has stayed away long
// enough for the reminder to have come.
public sealed partial class TavNotificationHandler
{
    private const string GameName = "Mirvale";
    /// <summary>
    /// The storage keeps each rotation's date under these ids, so a changed id loses touch with the
    /// date already kept.
    /// </summary>
    private const string OneDayRotationId = "oneDayNotificationSubtitle";
    private const string ThreeDaysRotationId = "threeDayNotificationSubtitle";

    public string titleKey { get; init; } = "energyNotificationTitle";
    public string subtitleKey { get; init; } = "energyNotificationSubtitle";
    public string oneDaytitleKey { get; init; } = "oneDayNotificationTitle";

    public IReadOnlyList<string> oneDaysubtitleKey { get; init; } =
        ["oneDayNotificationSubtitle1", "oneDayNotificationSubtitle2", "oneDayNotificationSubtitle3",
            "oneDayNotificationSubtitle4"];

    public string threeDaytitleKey { get; init; } = "threeDayNotificationTitle";

    public IReadOnlyList<string> threeDaysubtitleKey { get; init; } =
        ["threeDayNotificationSubtitle1", "threeDayNotificationSubtitle2", "threeDayNotificationSubtitle3"];

    public string dailyBonusTitleKey { get; init; } = "dailyBonusNotificationTitle";

    public IReadOnlyList<string> dailyBonusSubtitleKey { get; init; } =
        ["dailyBonusNotificationSubtitle1", "dailyBonusNotificationSubtitle2", "dailyBonusNotificationSubtitle3"];

    /// <summary>
    /// These English words stand until GetLocalizedText first gets as far as translating.
    /// </summary>
    public string title1 { get; private set; } = GameName;
    public string title2 { get; private set; } = GameName;
    public string title3 { get; private set; } = GameName;
    public string title4 { get; private set; } = GameName;
    public string subtitle1 { get; private set; } = "Lives refilled! Time to play!";
    public string subtitle2 { get; private set; } = "The cats are feeling left out with you gone. Please come back!";
    public string subtitle3 { get; private set; } = "Cats need a place to stay. Please come back and help them.";
    public string subtitle4 { get; private set; } = "We miss our awesome designer! Let's play!";

    /// <summary>The daily bonus moves its reminder's text on at each claim.</summary>
    public void UpdateDailyBonusKeyValue() => GameConstants.DailyBonusSubtitleKeyNumber =
        (GameConstants.DailyBonusSubtitleKeyNumber + 1) % dailyBonusSubtitleKey.Count;

    public void GetLocalizedText()
    {
        GameConstants.OneDaysubtitleKeyNumber =
            Rotated(OneDayRotationId, GameConstants.OneDaysubtitleKeyNumber, oneDaysubtitleKey.Count, OneDaySeconds);
        GameConstants.ThreeDaysubtitleKeyNumber = Rotated(
            ThreeDaysRotationId, GameConstants.ThreeDaysubtitleKeyNumber, threeDaysubtitleKey.Count, ThreeDaysSeconds);
        // The bonus's number moves on only at a claim, so here it is just brought back into range,
        // as Chosen indexes the list with it: 3 with three variants becomes 0.
        if (GameConstants.DailyBonusSubtitleKeyNumber < 0
            || GameConstants.DailyBonusSubtitleKeyNumber >= dailyBonusSubtitleKey.Count)
            GameConstants.DailyBonusSubtitleKeyNumber = 0;
        // Without a DontDestroy instance the texts stay as they were, although the numbers and
        // dates above have already moved on.
        if (DontDestroy.instance is null) return;

        (title1, subtitle1) = (Title(titleKey), Localization.Translate(subtitleKey));
        (title2, subtitle2) = (Title(oneDaytitleKey), Chosen(oneDaysubtitleKey, GameConstants.OneDaysubtitleKeyNumber));
        (title3, subtitle3) =
            (Title(threeDaytitleKey), Chosen(threeDaysubtitleKey, GameConstants.ThreeDaysubtitleKeyNumber));
        (title4, subtitle4) =
            (Title(dailyBonusTitleKey), Chosen(dailyBonusSubtitleKey, GameConstants.DailyBonusSubtitleKeyNumber));
    }

    /// <summary>
    /// A translation equal to its key counts as missing, and the game's name takes its place.
    /// Subtitles have no such fallback.
    /// </summary>
    private static string Title(string key) => Localization.Translate(key) is var text && text != key ? text : GameName;

    private static string Chosen(IReadOnlyList<string> keys, int number) => Localization.Translate(keys[number]);

    /// <summary>The next variant once the last building of the texts is that long ago; never below the first.</summary>
    private int Rotated(string id, int number, int variants, int seconds)
    {
        // The stored date is when the next step falls due, and it moves only together with the
        // number. After a step on Monday noon, the one-day text stays the same until Tuesday noon,
        // however often the texts are built in between.
        if (storage.GetDateTimeData(id) <= Device.Now)
        {
            // Wraps after the last variant: with four, 2 becomes 3 and 3 becomes 0.
            number = number + 1 >= variants ? 0 : number + 1;
            storage.SetDateTimeData(id, Device.Now.AddSeconds(seconds));
        }
        // A negative number that is not yet due would otherwise reach the list as an index.
        return Math.Max(0, number);
    }
}
