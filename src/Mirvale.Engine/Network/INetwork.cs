namespace Mirvale.Engine;

/// <summary>The machine's network. A failure is never thrown: it comes back as a value.</summary>
public interface INetwork
{
    /// <summary>Whether there is a connection at all. It promises nothing about any one server.</summary>
    bool IsReachable { get; }

    /// <summary>Fetches a web address. <paramref name="progress"/> may be told from any thread.</summary>
    Task<WebResponse> GetAsync(Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort);

    /// <summary>Sends one datagram and blocks until the reply has come. Null on any failure.</summary>
    byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout);
}

/// <summary>The bounds of one request. Passing either fails it.</summary>
public sealed record WebLimits
{
    /// <summary>How long the server may stay silent, before its answer or within it.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>The largest body, counted after decompression.</summary>
    public int MaxBytes { get; init; } = 16 * 1024 * 1024;
}

/// <param name="Expected">The announced length of the body, or 0 when the server announced none.</param>
public readonly record struct WebProgress(int Received, int Expected);

/// <summary>How a request ended.</summary>
public sealed record WebResponse
{
    /// <summary>The HTTP status, or 0 when no whole answer came.</summary>
    public int Status { get; init; }

    /// <summary>Why the request failed; null for a whole answer with a status of 200 to 299.</summary>
    public string? Error { get; init; }

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];
    public byte[] Body { get; init; } = [];

    public static WebResponse Failure(string error) => new() { Error = error };
}
