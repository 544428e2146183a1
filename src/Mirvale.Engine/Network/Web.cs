namespace Mirvale.Engine;

/// <summary>The network, for game code. Only http and https addresses are fetched; any other fails.</summary>
public static class Web
{
    /// <summary>Whether the machine has a connection at all.</summary>
    public static bool IsReachable => Network.IsReachable;

    private static INetwork Network => App.Current.Host.Network;

    /// <summary>Starts a request. Even one that cannot succeed is not done before the next frame.</summary>
    public static WebRequest Get(string address, WebLimits? limits = null)
    {
        var request = new WebRequest(Network, address, limits ?? new WebLimits());
        App.Current.WebRequests.Add(request);
        return request;
    }

    /// <summary>Answers a finished request. The game stands still meanwhile, so prefer <see cref="Get"/>.</summary>
    public static WebRequest GetBlocking(string address, WebLimits? limits = null)
    {
        var request = new WebRequest(Network, address, limits ?? new WebLimits());
        request.Block();
        return request;
    }

    /// <summary>
    /// Sends one UDP datagram to the first address of a host, and answers the reply, or null on any failure. The
    /// whole game stands still meanwhile, for at most the time-out.
    /// </summary>
    public static byte[]? ExchangeBlocking(string hostName, int port, byte[] datagram, TimeSpan timeout) =>
        Network.Exchange(hostName, port, datagram, timeout);
}

/// <summary>The unfinished requests of one run.</summary>
internal sealed class RunningRequests
{
    private readonly List<WebRequest> _requests = [];

    public void Add(WebRequest request) => _requests.Add(request);

    public void Publish() => _requests.RemoveAll(static request => request.Publish());

    public void AbortAll() => _requests.ForEach(static request => request.Abort());
}
