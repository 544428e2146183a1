/*
 * Fetches web addresses over one shared HttpClient and exchanges single UDP datagrams. GetAsync
 * runs Fetch on the thread pool and maps what it throws to a failed WebResponse, while Exchange
 * blocks its caller until ExchangeAsync ends. Both carry their time limit in a cancellation token.
 * Dispose comes last, as it closes the client that the requests share.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Mirvale.Engine;

/// <summary>The real network. Nothing is set up until it is first used.</summary>
public sealed class SystemNetwork : INetwork, IDisposable
{
    private const int ChunkBytes = 64 * 1024;
    private const long ReachabilityMilliseconds = 2000;

    /// <summary>
    /// The client's own limit of 100 seconds is turned off, as it could cut short a longer
    /// WebLimits.Timeout; Fetch keeps the time instead.
    /// </summary>
    private readonly Lazy<HttpClient> _client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
    })
    { Timeout = Timeout.InfiniteTimeSpan });

    private long _reachabilityExpires;

    public bool IsReachable
    {
        get
        {
            // Listing the adapters is too slow to do in every frame.
            if (Environment.TickCount64 < _reachabilityExpires) return field;
            _reachabilityExpires = Environment.TickCount64 + ReachabilityMilliseconds;
            return field = HasConnection();
        }
    }

    public Task<WebResponse> GetAsync(
        Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort) => Unbound.Run(async () =>
    {
        // Cancelled by the caller's abort or by silence, so the handler below checks abort itself
        // to tell the two apart.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort);
        try
        {
            return await Fetch(address, limits, progress, patience);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failure(abort.IsCancellationRequested ? WebRequest.Aborted : "The request timed out.");
        }
        catch (Exception failure)
        {
            // Sockets, TLS, HTTP and each decompressor have exceptions of their own; all mean the same to a caller.
            return WebResponse.Failure(failure.Message);
        }
    });

    public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout)
    {
        // An empty name would resolve to this machine.
        if (string.IsNullOrWhiteSpace(hostName)) return null;
        try
        {
            using var patience = new CancellationTokenSource(timeout);
            // Task.Run leaves the caller's synchronization context behind, so blocking here cannot
            // hold up the continuations. GetResult rethrows the exception itself, not an
            // AggregateException, which the filter below relies on.
            return Task.Run(() => ExchangeAsync(hostName, port, datagram, patience.Token)).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        // Reading Value unasked would create a client only to dispose of it.
        if (_client.IsValueCreated) _client.Value.Dispose();
    }

    private static bool HasConnection()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide the adapters; a request will then find out.
            return true;
        }
    }

    private static async Task<byte[]?> ExchangeAsync(string hostName, int port, byte[] datagram, CancellationToken stop)
    {
        // WaitAsync ends the wait on time even if the lookup itself is slow to heed the token. The
        // first address is used; none gives null.
        if (await Dns.GetHostAddressesAsync(hostName, stop).WaitAsync(stop) is not [var address, ..]) return null;
        using var socket = new UdpClient(address.AddressFamily);
        // Once connected, the socket takes datagrams from this address and port alone, so the
        // first to arrive is the reply.
        socket.Connect(address, port);
        await socket.SendAsync(datagram, stop);
        return (await socket.ReceiveAsync(stop)).Buffer;
    }

    private async Task<WebResponse> Fetch(
        Uri address, WebLimits limits, Action<WebProgress> progress, CancellationTokenSource patience)
    {
        var tooLarge = WebResponse.Failure($"The answer is larger than {limits.MaxBytes} bytes.");
        patience.CancelAfter(limits.Timeout);
        using var answer =
            await _client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        var expected = answer.Content.Headers.ContentLength ?? 0;
        // Refuses early on the announced length, which also keeps the casts to int below in range.
        if (expected > limits.MaxBytes) return tooLarge;

        await using var stream = await answer.Content.ReadAsStreamAsync(patience.Token);
        using var body = new MemoryStream((int)expected);
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            // The announced length may be missing, so the real count is checked too, before the
            // chunk is stored.
            if (body.Length + count > limits.MaxBytes) return tooLarge;
            body.Write(chunk, 0, count);
            progress(new WebProgress((int)body.Length, (int)expected));
            // Restarts the clock after each chunk: with 20 seconds, a body that sends something
            // every 15 never times out, however long it takes.
            patience.CancelAfter(limits.Timeout);
        }

        // A status such as 404 is still a whole answer: it keeps its headers and body, and Error
        // is filled in beside them.
        return new WebResponse
        {
            Status = (int)answer.StatusCode,
            Error = answer.IsSuccessStatusCode ? null : $"{(int)answer.StatusCode} {answer.ReasonPhrase}",
            Headers = [.. answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated)
                .Select(header => (header.Key, header.Value.ToString()))],
            Body = body.ToArray(),
        };
    }
}
