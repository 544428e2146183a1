using System.Text;

namespace Mirvale.Engine;

/// <summary>
/// A request that a routine can yield. Its state changes at the start of a frame and through <see cref="Abort"/>,
/// never behind the back of running game code.
/// </summary>
public sealed class WebRequest : Waitable
{
    internal const string Aborted = "The request was aborted.";

    private readonly CancellationTokenSource _abort = new();
    private readonly Lock _gate = new();
    private readonly Task<WebResponse> _answer;
    private WebProgress _reported;
    private WebProgress _progress;
    private WebResponse? _response;

    internal WebRequest(INetwork network, string address, WebLimits limits)
    {
        Address = address;
        _answer = Device.WebAddress(address) is { } uri
            ? network.GetAsync(uri, limits, Report, _abort.Token)
            : Task.FromResult(WebResponse.Failure($"\"{address}\" is not an http or https address."));
    }

    public string Address { get; }

    public override bool IsDone => _response is not null;

    /// <summary>Why the request failed. Null while it runs and after an answer with a status of 200 to 299.</summary>
    public string? Error => _response?.Error;

    /// <summary>The HTTP status, or 0 as long as there is no whole answer.</summary>
    public int Status => _response?.Status ?? 0;

    public byte[] Bytes => _response?.Body ?? [];

    /// <summary>The body, read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public int BytesReceived => Math.Max(_progress.Received, Bytes.Length);

    /// <summary>From 0 to 1. It stays 0 until the end when the server does not announce a length.</summary>
    public float Progress => _response is { Error: null } ? 1
        : _progress.Expected > 0 ? (float)_progress.Received / _progress.Expected
        : 0;

    /// <summary>A header of the answer, whatever the case of its name, or null.</summary>
    public string? Header(string name) =>
        _response?.Headers.FirstOrDefault(header => header.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>Ends a running request at once, with an error. A finished one keeps its result.</summary>
    public void Abort()
    {
        if (IsDone) return;
        _response = WebResponse.Failure(Aborted);
        _abort.Cancel();
    }

    /// <summary>Makes visible what has arrived since the last call. True once the request is over.</summary>
    internal bool Publish()
    {
        if (IsDone) return true;
        lock (_gate) _progress = _reported;
        if (_answer.IsCompleted) _response = _answer.Result;
        return IsDone;
    }

    internal void Block() => _response = _answer.Result;

    private void Report(WebProgress progress)
    {
        lock (_gate) _reported = progress;
    }
}
