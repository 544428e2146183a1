using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mirvale.Tests.Home;

/// <summary>
/// A web server on this machine whose every answer a test scripts, by path. A path without a script is not found.
/// </summary>
public sealed class BundleServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Action<Socket>> _answers = [];
    private readonly List<Socket> _open = [];
    private readonly Lock _gate = new();
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _closing = new();

    public BundleServer()
    {
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true };
        _thread.Start();
    }

    public string Base(string folder) => $"http://{_listener.LocalEndpoint}/{folder}/";

    /// <summary>Lets go of a half-sent answer.</summary>
    public SemaphoreSlim Release { get; } = new(0);

    public int Requests { get; private set; }

    private readonly SemaphoreSlim _arrived = new(0);

    /// <summary>Waits until the next request has been read, whatever the game's clock says, or gives up after a while.</summary>
    public bool AwaitRequest() => _arrived.Wait(TimeSpan.FromSeconds(30));

    public void Serve(string path, byte[] body) => Answer(path, client => Send(client, body, body.Length));

    /// <summary>Sends the first half, waits for <see cref="Release"/>, then the rest.</summary>
    public void ServeInTwoHalves(string path, byte[] body) => Answer(path, client =>
    {
        Send(client, body[..(body.Length / 2)], body.Length);
        Release.Wait(TimeSpan.FromSeconds(30));
        client.Send(body[(body.Length / 2)..]);
    });

    /// <summary>Announces the body, sends half of it and hangs up.</summary>
    public void CutHalfWay(string path, byte[] body) => Answer(path, client =>
    {
        Send(client, body[..(body.Length / 2)], body.Length);
        client.Shutdown(SocketShutdown.Both);
    });

    /// <summary>Takes the request and says nothing until the server closes.</summary>
    public void Stall(string path) => Answer(path, _ => _closing.Wait(TimeSpan.FromSeconds(60)));

    public void Dispose()
    {
        _listener.Stop();
        _closing.Set();
        Release.Release(100);
        lock (_gate) _open.ForEach(socket => socket.Dispose());
    }

    private void Answer(string path, Action<Socket> answer)
    {
        lock (_gate) _answers[path] = answer;
    }

    private static void Send(Socket client, byte[] part, int length)
    {
        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"));
        client.Send(part);
    }

    private void Serve()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = _listener.AcceptSocket();
            }
            catch (Exception closed) when (closed is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            lock (_gate) _open.Add(client);
            new Thread(() => Handle(client)) { IsBackground = true }.Start();
        }
    }

    private void Handle(Socket client)
    {
        try
        {
            using var reader = new StreamReader(new NetworkStream(client), Encoding.ASCII);
            var path = reader.ReadLine()?.Split(' ').ElementAtOrDefault(1) ?? "";
            while (!string.IsNullOrEmpty(reader.ReadLine())) continue;
            Action<Socket>? answer;
            lock (_gate)
            {
                Requests++;
                answer = _answers.GetValueOrDefault(path);
            }
            _arrived.Release();
            if (answer is null) client.Send("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8);
            else answer(client);
            client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception gone) when (gone is SocketException or IOException or ObjectDisposedException)
        {
            // The client went away first, which some tests ask for.
        }
    }
}

/// <summary>The machine's network, which also tells when anything has happened on it.</summary>
public sealed class WatchedNetwork : INetwork, IDisposable
{
    private readonly SystemNetwork _inner = new();
    private readonly SemaphoreSlim _news = new(0);
    private int _inFlight;

    public bool IsReachable { get; set; } = true;

    /// <summary>Whether a request has been asked for and has not yet ended.</summary>
    public bool IsBusy => Volatile.Read(ref _inFlight) > 0;

    public async Task<Mirvale.Engine.WebResponse> GetAsync(Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort)
    {
        Interlocked.Increment(ref _inFlight);
        try
        {
            return await _inner.GetAsync(address, limits, report =>
            {
                progress(report);
                _news.Release();
            }, abort);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
            _news.Release();
        }
    }

    public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout) => null;

    /// <summary>Waits for the next report or end of a request, or gives up after a while.</summary>
    public void AwaitNews() => _news.Wait(TimeSpan.FromSeconds(30));

    public void Dispose() => _inner.Dispose();
}
