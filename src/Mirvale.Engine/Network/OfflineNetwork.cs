/*
 * Answers each network call at once with its failure value, so that callers take their
 * no-connection path without a socket or a wait.
 */
namespace Mirvale.Engine;

/// <summary>A machine with its cable pulled.</summary>
public sealed class OfflineNetwork : INetwork
{
    public bool IsReachable => false;

    public Task<WebResponse> GetAsync(
        Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort) =>
        Task.FromResult(WebResponse.Failure("There is no connection."));

    public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout) => null;
}
