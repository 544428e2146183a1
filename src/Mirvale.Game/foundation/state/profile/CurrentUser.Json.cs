namespace Mirvale.Foundation;

// The form in which a profile travels online. Of a level's record it carries only the best score.
public sealed partial class CurrentUser
{
    /// <summary>The profile that a text holds, or null when any of it cannot be read.</summary>
    public static CurrentUser? DeserializeJSON(string text)
    {
        try
        {
            var user = new CurrentUser();
            user.Read(Json.Map(Json.Deserialize(text)));
            return user;
        }
        catch (Exception error)
        {
            Log.Error($"A profile could not be read: {error.Message}");
            return null;
        }
    }

    public string SerializeJSON()
    {
        var json = new Dictionary<string, object?> { ["name"] = name, ["device"] = hardwareID };
        foreach (var (member, task) in Tasks()) json[member] = task.Serialize();
        json["inventory"] = inventory.ToDictionary(item => (int)item.Key, item => item.Value);
        json["score"] = sessions.ToDictionary(session => session.Key, session => session.Value.bestScore);
        return Json.Serialize(json);
    }

    private static IEnumerable<(int Key, int Value)> Numbers(object? json) =>
        Json.Map(json).Select(member => (int.Parse(member.Key), Convert.ToInt32(member.Value)));

    private void Read(Dictionary<string, object?> json)
    {
        name = json["name"] as string ?? throw Missing("name");
        hardwareID = json["device"] as string ?? throw Missing("device");
        foreach (var (member, task) in Tasks()) task.Deserialize(Json.Map(json[member]));
        foreach (var (item, count) in Numbers(json["inventory"])) inventory[(ItemID)item] = count;
        foreach (var (number, score) in Numbers(json["score"])) sessions[number] = new() { bestScore = score };
        RecountSessions();
    }
}
