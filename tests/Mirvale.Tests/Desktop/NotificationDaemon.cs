/*
 * Stands in for the desktop on a test's bus: it takes the notification service's name, answers
 * Notify and CloseNotification, and queues what it was sent. Serve connects and registers it, the
 * bus library then calls HandleMethodAsync for incoming messages, and the test takes the calls in
 * order with Next. The blocking queue carries them from the connection's side to the waiting test.
 */
using System.Collections.Concurrent;
using Mirvale.Desktop;
using Tmds.DBus.Protocol;

namespace Mirvale.Tests.Desktop;

/// <summary>A desktop's notification service, as small as it can be: it answers the calls and remembers them.</summary>
internal sealed class NotificationDaemon : IPathMethodHandler, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DBusConnection _bus;
    private readonly BlockingCollection<Call> _calls = [];
    /// <summary>
    /// Interlocked.Increment returns the raised value, so ids start at 1.
    /// </summary>
    private uint _lastId;

    private NotificationDaemon(DBusConnection bus) => _bus = bus;

    public string Path => NotificationService.ObjectPath;
    public bool HandlesChildPaths => false;

    public static async Task<NotificationDaemon> Serve(string address)
    {
        var bus = new DBusConnection(address);
        await bus.ConnectAsync();
        var daemon = new NotificationDaemon(bus);
        // The handler is in place before the name is requested, so a client that sees the name
        // finds somebody to answer.
        bus.AddMethodHandler(daemon);
        await bus.RequestNameAsync(NotificationService.Name);
        return daemon;
    }

    /// <summary>The next call that reaches the service, waiting for it as long as a slow machine could need.</summary>
    public Call Next() => _calls.TryTake(out var call, Patience) ? call : throw new TimeoutException("No call came.");

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var body = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Notify":
                // The reader only moves forward, so the arguments must be read in the order they
                // were sent. The replaced id and the icon are read just to reach the title and the
                // text; what follows the text is left unread.
                var (application, _, _) = (body.ReadString(), body.ReadUInt32(), body.ReadString());
                var (title, text) = (body.ReadString(), body.ReadString());
                var id = Interlocked.Increment(ref _lastId);
                _calls.Add(new Call("Notify", id, application, title, text));
                using (var reply = context.CreateReplyWriter("u"))
                {
                    reply.WriteUInt32(id);
                    context.Reply(reply.CreateMessage());
                }
                break;
            case "CloseNotification":
                _calls.Add(new Call("CloseNotification", body.ReadUInt32()));
                // Closing returns no value, so the reply has no signature, but it is still sent to
                // let the caller finish.
                using (var reply = context.CreateReplyWriter(null))
                    context.Reply(reply.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    public void Dispose()
    {
        // The connection goes first, because its handler adds to the collection.
        _bus.Dispose();
        _calls.Dispose();
    }

    /// <summary>
    /// Records compare by value, so a test can match a whole call. The empty defaults serve
    /// CloseNotification, which carries only an id.
    /// </summary>
    public sealed record Call(string Method, uint Id, string Application = "", string Title = "", string Text = "");
}
