using System.Globalization;
using System.Text.Json.Serialization;

namespace Mirvale.Services;

/// <summary>One friend in a social file: who it is, the lives still to claim from it, and when it last changed.</summary>
public sealed class FacebookData
{
    public FacebookData()
    {
    }

    public FacebookData(int life, string dateTime, string facebookID, string facebookName) =>
        (this.life, this.dateTime, this.facebookID, this.facebookName) = (life, dateTime, facebookID, facebookName);

    // A file may say null where a text belongs; the record then reads as empty instead.
    public string facebookName { get; set => field = value ?? ""; } = "";
    public string facebookID { get; set => field = value ?? ""; } = "";
    public int life { get; set; }

    /// <summary>Local time, written by <see cref="SocialTime.Write"/>.</summary>
    public string dateTime { get; set => field = value ?? ""; } = "";

    [JsonIgnore]
    public int Life { get => life; set => life = value; }

    [JsonIgnore]
    public string DateTime { get => dateTime; set => dateTime = value; }
}

/// <summary>The form of the times in the social files and the picture cache, which is the same in every region.</summary>
public static class SocialTime
{
    public static string Write(System.DateTime time) => time.ToString("s", CultureInfo.InvariantCulture);

    public static System.DateTime? Read(string text) => System.DateTime.TryParseExact(
        text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
