using Tmds.DBus.Protocol;

namespace Mirvale.Desktop;

/// <summary>
/// The two calls of the desktop's notification service that reminders need. Every text travels as an argument of a
/// bus message, so nothing in it is ever read as a command.
/// </summary>
internal static class NotificationService
{
    public const string Name = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    private const string NotifySignature = "susssasa{sv}i";
    private const int ServerDecidesHowLong = -1;

    /// <summary>Shows a message and answers the service's id for it.</summary>
    public static Task<uint> Notify(DBusConnection bus, string application, string title, string text)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Name, ObjectPath, Name, "Notify", NotifySignature, MessageFlags.None);
            writer.WriteString(application);
            writer.WriteUInt32(0);
            writer.WriteString("");
            writer.WriteString(title);
            writer.WriteString(text);
            writer.WriteArray(Array.Empty<string>());
            writer.WriteDictionary(new Dictionary<string, VariantValue>());
            writer.WriteInt32(ServerDecidesHowLong);
            message = writer.CreateMessage();
        }
        return bus.CallMethodAsync(message, static (reply, _) => reply.GetBodyReader().ReadUInt32(), null);
    }

    public static Task Close(DBusConnection bus, uint id)
    {
        MessageBuffer message;
        using (var writer = bus.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Name, ObjectPath, Name, "CloseNotification", "u", MessageFlags.None);
            writer.WriteUInt32(id);
            message = writer.CreateMessage();
        }
        return bus.CallMethodAsync(message);
    }
}
