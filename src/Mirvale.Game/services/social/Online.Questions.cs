using System.Globalization;

namespace Mirvale.Services;

// What the kit would ask of the player on behalf of a real online service.
public sealed partial class Online
{
    private static LocalizationAssistant Phrases => LocalizationAssistant.main;

    public IEnumerable<string> RequriedLocalizationKeys() =>
    [
        "conflict/description", "conflict/online", "conflict/offline", "conflict/title",
        "offline/title", "offline/description", "offline/signin", "offline/cancel",
    ];

    /// <summary>Chooses between the cloud's profile and the device's, and asks when either could be meant.</summary>
    public Routine GetActualUser(CurrentUser? cloud, CurrentUser device, Result<CurrentUser> outcome)
    {
        if (cloud is null) outcome.result = device;
        else if (device.userID == "" ? !cloud.IsEmpty() && !device.IsEmpty() : !cloud.CompareTo(device))
            yield return Wait.For(Conflict(cloud, device, outcome));
        else if (device.userID == "") outcome.result = cloud.IsEmpty() ? device : cloud;
        else outcome.result = device.lastSave > cloud.lastSave ? device : cloud;
    }

    public Routine OfflineQuestion()
    {
        if (IsOnline()) yield break;
        yield return Ask("offline", Phrases["offline/signin"], Phrases["offline/cancel"]);
        if (Question.main.Result == 0) yield return Wait.For(Connect());
    }

    private static Routine Conflict(CurrentUser cloud, CurrentUser device, Result<CurrentUser> outcome)
    {
        yield return Ask("conflict", Describe("online", cloud), Describe("offline", device), Phrases["cancel"]);
        if (Question.main.Result > 1) outcome.error = "Canceled";
        else outcome.result = Question.main.Result == 0 ? cloud : device;
    }

    private static Wait Ask(string topic, params string[] answers)
    {
        Question.main.Ask(Phrases[topic + "/title"], Phrases[topic + "/description"], answers);
        return Wait.While(Question.main.Wait);
    }

    private static string Describe(string place, CurrentUser user)
    {
        var saved = user.lastSave?.ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture) ?? "-";
        return $"{Phrases["conflict/" + place].ToUpperInvariant()} ({saved})\n"
            + Phrases["level"].Replace("{level}", $"{user.level}")
            + $"\n<icon=ui/gem>{user[ItemID.coin]} <icon=ui/star>{user[ItemID.spin]}"
            + $" <icon=ui/heart>{user[ItemID.life]}";
    }

    public sealed class Result<T>
    {
        public T? result { get; set; }
        public string? error { get; set; }
        public bool IsSuccess => string.IsNullOrEmpty(error);
    }
}
