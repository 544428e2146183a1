/*
 * Sends web requests and datagrams over the loopback interface and checks their progress, results,
 * errors and time limits. A test starts a request, uses Answer to accept the connection and write
 * the raw response, and then calls StepUntil, which steps the game until the outcome shows. Waits
 * are bounded by GiveUp, so a lost message fails the test instead of hanging it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mirvale.Tests.Engine;

/// <summary>The real network against a server on this machine, whose every byte the test writes.</summary>
public sealed class WebTests : IDisposable
{
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Port 0 lets the system choose a free port, so parallel runs do not collide.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly SystemNetwork _network = new();
    private readonly TestGame _game;

    public WebTests()
    {
        // The server has to start first, because the port in Address is not known before then.
        _server.Start();
        _game = TestGame.Empty(new HeadlessHost { Network = _network });
    }

    private string Address => $"http://{_server.LocalEndpoint}/page";

    public void Dispose()
    {
        // The game goes before the network it was given.
        _game.Dispose();
        _network.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AnAnswerArrivesWithItsProgressAndHeaders()
    {
        var request = Web.Get(Address);
        // Announces 8 bytes and sends 2 of them, hence a progress of 0.25. The text stays empty
        // until the request is done.
        using var client = Answer("200 OK\r\nDate: Wed, 04 Mar 2026 11:00:00 GMT\r\nContent-Length: 8\r\n\r\nca");
        StepUntil(() => request.BytesReceived > 0);
        Assert.Equal((false, 0.25f, ""), (request.IsDone, request.Progress, request.Text));

        // Six bytes, as é takes two in UTF-8, which completes the 8.
        client.Send("t thé"u8);
        StepUntil(() => request.IsDone);
        // Aborting a finished request must leave its result as it is.
        request.Abort();

        Assert.Equal((200, null, 1f, 8), (request.Status, request.Error, request.Progress, request.Bytes.Length));
        Assert.Equal("cat thé", request.Text);
        Assert.Equal("Wed, 04 Mar 2026 11:00:00 GMT", request.Header("date"));
        Assert.Null(request.Header("missing"));
    }

    /// <summary>
    /// The second answer is refused by its announced length, the third by counting what arrives.
    /// The last closes after 3 of 9 bytes. These three give a status of 0, although a 200 was
    /// received.
    /// </summary>
    [Theory]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", 404, "404 Not Found")]
    [InlineData("200 OK\r\nContent-Length: 11\r\n\r\n", 0, "larger than 10 bytes")]
    [InlineData("200 OK\r\n\r\nno length was announced", 0, "larger than 10 bytes")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\ncut", 0, "prematurely")]
    public void ABadAnswerIsAnError(string answer, int status, string error)
    {
        var request = Web.Get(Address, new WebLimits { MaxBytes = 10 });
        // Disposing closes the connection, which marks the end of a body without a length and cuts
        // off one that is incomplete.
        Answer(answer).Dispose();
        StepUntil(() => request.IsDone);

        Assert.Equal(status, request.Status);
        Assert.Contains(error, request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void AbortingHangsUpAndSilenceTimesOut()
    {
        var request = Web.Get(Address);
        using var client = Answer("");
        request.Abort();
        Assert.Contains("aborted", request.Error);
        // A socket that is readable with nothing available has been closed by the other side.
        // Answer has already read the request, so no leftover bytes can blur this.
        Assert.True(client.Poll(GiveUp, SelectMode.SelectRead) && client.Available == 0, "The connection stayed open.");

        var impatient = new WebLimits { Timeout = TimeSpan.FromMilliseconds(1) };
        // Nobody accepts this connection, so no answer can come within the millisecond.
        Assert.Contains("timed out", Web.GetBlocking(Address, impatient).Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void OnlyWebAddressesAreFetchedAndAResultWaitsForTheNextFrame(string address)
    {
        var request = Web.Get(address);
        // Even an address that is refused outright gets its result in a later frame, so callers
        // meet the same order of events as with a real request.
        Assert.False(request.IsDone);
        _game.Step();
        Assert.Contains("not an http or https address", request.Error);
    }

    [Fact]
    public async Task ADatagramGetsItsReplyOrNothing()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var reversing = Task.Run(async () =>
        {
            var question = await server.ReceiveAsync();
            await server.SendAsync(Enumerable.Reverse(question.Buffer).ToArray(), question.RemoteEndPoint);
        });

        Assert.Equal([3, 2, 1], Web.ExchangeBlocking("127.0.0.1", port, [1, 2, 3], GiveUp));
        // The server replies once. Waiting for it surfaces its exceptions and makes sure that the
        // next datagram finds nobody to answer.
        await reversing;
        Assert.Null(Web.ExchangeBlocking("127.0.0.1", port, [1], TimeSpan.FromMilliseconds(1)));
        Assert.Null(Web.ExchangeBlocking("", port, [1], GiveUp));
    }

    /// <summary>Takes the next request and sends a response from its status code on, or nothing for "".</summary>
    private Socket Answer(string response)
    {
        // Blocks without stepping the game, so the request has to leave without the help of a
        // frame.
        Assert.True(_server.Server.Poll(GiveUp, SelectMode.SelectRead), "No request came.");
        var client = _server.AcceptSocket();
        // Disposing the reader closes the stream but not the socket, which a NetworkStream does
        // not own by default, so the caller can go on using it.
        using var reader = new StreamReader(new NetworkStream(client));
        while (!string.IsNullOrEmpty(reader.ReadLine())) continue;
        if (response != "") client.Send(Encoding.UTF8.GetBytes("HTTP/1.1 " + response));
        return client;
    }

    /// <summary>
    /// Results are handed over in frames, so the game is stepped before each check of the
    /// condition.
    /// </summary>
    private void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        _game.Step();
        return condition();
    }, GiveUp));
}
