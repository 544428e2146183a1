using System.Text.Json;

namespace Mirvale.Services;

/// <summary>Another player, read from a record or invented.</summary>
public sealed class FriendUser : User
{
    public string userID { get; init; } = "";
    public bool fake { get; init; }

    /// <summary>Null, and a log entry, when the text is not such a record.</summary>
    public static FriendUser? DeserializeJSON(string text)
    {
        try
        {
            var json = Json.Map(Json.Deserialize(text));
            var user = new FriendUser
            {
                userID = $"{json["userID"]}",
                facebookID = $"{json["fbID"]}",
                name = $"{json["name"]}",
            };
            foreach (var (level, score) in Json.Map(json["score"]))
                user.sessions[int.Parse(level)] = new() { bestScore = int.Parse($"{score}") };
            return user;
        }
        catch (Exception mistake)
            when (mistake is JsonException or KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Exception(mistake, "a friend's record");
            return null;
        }
    }
}
