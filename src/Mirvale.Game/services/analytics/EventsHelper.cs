namespace Mirvale.Services;

/// <summary>The game's own analytics events. They go to the log and nowhere else.</summary>
public static class EventsHelper
{
    /// <summary>An event without parameters leaves no trace.</summary>
    public static void LogEvent(string name, params ReadOnlySpan<(string Key, object Value)> parameters)
    {
        foreach (var (key, value) in parameters) Log.Info($"event name firebase : {key} {value}");
    }

    /// <summary>Marks a moment at which an advertisement could stand. None follows from it.</summary>
    public static void LogAdPlacement(string placement, string type = "interstitial", string reward = "None") =>
        LogEvent("Watch_ad",
            ("Levelnumber", GameConstants.GetRangeForNumber5(GameConstants.Level)),
            ("Ad_type", type),
            ("Placement", placement),
            ("Reward_Type", reward),
            ("Room_Number", CurrentRoomRange() ?? GameConstants.GetRangeForNumber3(0)));

    /// <summary>The bucket of the number in the current room's name; null when it has none.</summary>
    public static string? CurrentRoomRange()
    {
        var digits = GameConstants.levelToStart
            .SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit);
        return int.TryParse(digits.ToArray(), out var room) ? GameConstants.GetRangeForNumber3(room) : null;
    }
}
