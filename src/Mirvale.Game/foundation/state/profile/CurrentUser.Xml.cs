/*
 * Turns a profile into XML and back. Serialize and Read are two halves of one format, so an
 * element or attribute name changed in one must change in the other; Tasks gives both the same
 * task names. Reading is all or nothing: the helpers throw on missing or malformed values, and
 * TryDeserialize turns that into null.
 */
using System.Xml.Linq;

namespace Mirvale.Foundation;

public sealed partial class CurrentUser
{
    /// <summary>The profile that an element holds, or a new one when any of it cannot be read.</summary>
    public static CurrentUser Deserialize(XElement xml) => TryDeserialize(xml) ?? new CurrentUser();

    /// <summary>
    /// A null entry adds nothing to an XElement, so a profile never saved online simply has no
    /// lastSave attribute. The session count is left out because Read works it out again.
    /// </summary>
    public XElement Serialize() => new("user",
        lastSave is { } time ? new XAttribute("lastSave", time.Ticks) : null,
        new XAttribute("id", userID),
        new XAttribute("device", hardwareID),
        new XAttribute("name", name),
        Tasks().Select(entry => TaskElement(entry.Name, entry.Task)),
        new XElement("inventory", inventory.Select(item =>
            new XElement("item", new XAttribute("item", (int)item.Key), new XAttribute("count", item.Value)))),
        new XElement("sessions", sessions.Select(session => SessionElement(session.Key, session.Value))));

    /// <summary>Reading starts none of the tasks, since a started task may save over the stored profile.</summary>
    internal static CurrentUser? TryDeserialize(XElement xml)
    {
        try
        {
            var user = new CurrentUser();
            user.Read(xml);
            return user;
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            // The half-filled profile is dropped. Bad number text raises FormatException, a number
            // too large for int OverflowException; exceptions of other kinds pass through to the
            // caller.
            return null;
        }
    }

    private static XElement TaskElement(string name, ScheduledTask task)
    {
        var xml = new XElement(name);
        task.Serialize(xml);
        return xml;
    }

    private static XElement SessionElement(int level, LevelStatistic statistic) => new("session",
        new XAttribute("level", level),
        new XAttribute("score", statistic.bestScore),
        new XAttribute("total", statistic.totalCount),
        new XAttribute("successed", statistic.successedCount),
        new XAttribute("failed", statistic.failedCount),
        new XAttribute("escaped", statistic.escapedCount));

    private static LevelStatistic ReadSession(XElement xml) => new()
    {
        bestScore = Number(xml, "score"),
        totalCount = Number(xml, "total"),
        successedCount = Number(xml, "successed"),
        failedCount = Number(xml, "failed"),
        escapedCount = Number(xml, "escaped"),
    };

    private static int Number(XElement xml, string name) => (int)(xml.Attribute(name) ?? throw Missing(name));

    private static XElement Child(XElement xml, string name) => xml.Element(name) ?? throw Missing(name);

    /// <summary>
    /// The type matters: TryDeserialize catches FormatException, so a missing entry makes the
    /// profile unreadable without ending the program.
    /// </summary>
    private static FormatException Missing(string name) => new($"The profile lacks \"{name}\".");

    /// <summary>The tasks under the names that they have in both stored forms.</summary>
    private (string Name, ScheduledTask Task)[] Tasks() =>
        [("life", lifeSystem), ("dailyspin", dailySpin), ("rewardedspin", rewardedSpin)];

    private void Read(XElement xml)
    {
        lastSave = Ticks.ToTime((long?)xml.Attribute("lastSave"));
        // A missing name, id or device keeps the value the constructor gave, unlike the counts
        // below, which are required.
        name = (string?)xml.Attribute("name") ?? name;
        userID = (string?)xml.Attribute("id") ?? userID;
        hardwareID = (string?)xml.Attribute("device") ?? hardwareID;

        // Fills the dictionary directly, because the profile's own indexer would report each count
        // to analytics as a change and ask ProfileAssistant for initial counts. If an item appears
        // twice, the last count wins.
        foreach (var item in Child(xml, "inventory").Elements())
            inventory[(ItemID)Number(item, "item")] = Number(item, "count");
        foreach (var session in Child(xml, "sessions").Elements())
            sessions[Number(session, "level")] = ReadSession(session);
        // Has to follow the loop above, as it sums the totals just read: levels with totals 3 and
        // 2 give 5.
        RecountSessions();

        foreach (var (element, task) in Tasks()) task.Deserialize(Child(xml, element));
    }
}
