using System.Text;

namespace Mirvale.Tools;

/// <summary>A network on which a few addresses answer with set texts at once, and every other one is not found.</summary>
public sealed class ScriptedNetwork(IReadOnlyDictionary<string, string> answers) : INetwork
{
    public bool IsReachable => true;

    public Task<WebResponse> GetAsync(Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort) =>
        Task.FromResult(answers.TryGetValue(address.ToString(), out var body)
            ? new WebResponse { Status = 200, Body = Encoding.UTF8.GetBytes(body) }
            : new WebResponse { Status = 404, Error = "404 Not Found" });

    public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout) => null;
}
