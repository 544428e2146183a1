/*
 * Downloads the four rooms of chapter 2 from a local BundleServer, with a WatchedNetwork in place
 * of the host's own network. OnChapterMap writes a content table that points at the server and
 * brings the game to the chapter's map; StepUntil then moves the game forward in time with the
 * network. Files have to be served before the click that fetches them, and the server's request
 * count shows how many fetches were really made.
 */
using System.Text.Json.Nodes;

namespace Mirvale.Tests.Home;

/// <summary>A chapter's rooms fetched all at once from a web server on this machine, from the chapter's map.</summary>
public sealed class ChapterDownloadTests : IDisposable
{
    /// <summary>
    /// Made of the "first" given to the server's Base and the edition written into the table in
    /// OnChapterMap; the three must change together.
    /// </summary>
    private const string Folder = "/first/1_0/Android/";

    private static readonly IFileStore Shipped = FolderFileStore.ShippedContent();

    private readonly BundleServer _server = new();
    private readonly WatchedNetwork _network = new();

    // Every room of the chapter comes as the archive of a room of the house; only the names differ.
    private readonly byte[] _archive = Shipped.Read("bundles/1_0/Android/Room3.zip")!;
    private TestGame? _game;

    /// <summary>
    /// The game goes first, as it may still be using the server and the network. It is null if a
    /// test fails before reaching the map.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    private static AssetBundleGUI Gui => AssetBundleGUI.Required;
    private static IEnumerable<string> Rooms => Enumerable.Range(1, 4).Select(level => Chapters.RoomScene(2, level));
    private static AssetBundleInfo Record(string room) => Gui.GetAssetBundleInfoByName(room)!;

    [Fact]
    public void DownloadAllFetchesEveryRoomNotYetHereInOrderAndEndsOnTheCompletionPanel()
    {
        foreach (var room in Rooms.Where(room => room != "Chapter2Room3")) _server.Serve(Folder + room + ".zip", _archive);
        // The second half is held back until Release, which keeps the third download standing
        // still while its progress is checked.
        _server.ServeInTwoHalves(Folder + "Chapter2Room3.zip", _archive);
        OnChapterMap();
        // With Chapter2Room2 already here, the full download has only three rooms left to request.
        FetchAlone("Chapter2Room2");
        Assert.Equal(1, _server.Requests);
        Assert.Equal(Rooms, Gui.chapter2Bundles.Select(record => record.bundleName));

        _game!.Click("DownloadAll");
        StepUntil(() => AssetBundleManager.Required.bundleCounter == 2 && _network.IsBusy);
        StepUntil(() => AssetBundleManager.Required.GetDownloadProgress() > 0);
        _game.Step();
        var progress = AssetBundleManager.Required.GetDownloadProgressAll();
        // Two rooms of four make 50%, and the third adds less than its 25% while unfinished, so
        // both ends are shut out.
        Assert.InRange(progress, 50.01f, 74.99f);
        Assert.Equal(FormattableString.Invariant($"Downloading {MathF.Round(progress, 2)}%"), Gui.mainDownloadProgressText.Text);
        // Finished rooms count by the size in their record, cut to whole bytes for each room,
        // while the running one counts by bytes received. The first room's record serves for both,
        // since all are copies of one.
        var done = 2 * (long)(Record("Chapter2Room1").sizsToDownloadInMBAndroid * 1024 * 1000);
        var received = AssetBundleManager.Required.www!.BytesReceived;
        Assert.InRange(received, 1, _archive.Length - 1);
        Assert.Equal($"{AssetBundleGUI.SizeOf(done + received)}/{BundleRecords.SizeText(Gui.allBundlesTotalSize)}",
            Gui.mainDownloadedBytesText.Text);

        _server.Release.Release();
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.Equal([.. Rooms.Select(_ => (true, true))], Rooms.Select(room => (Record(room).IsCached, Record(room).isAssetBundleDownloaded)));
        Assert.Equal(4, _server.Requests);
        Assert.False(Gui.mainDownloadPanel.Active);
        _game.Click("DownloadComplete/Window/ok");
        _game.RunFor(0.5f);
        Assert.False(_game.CanClick("DownloadAll"));
    }

    [Fact]
    public void ARoomThatDoesNotComeStopsTheDownloadAndTheNextTryFetchesOnlyWhatIsMissing()
    {
        foreach (var room in Rooms.Take(2)) _server.Serve(Folder + room + ".zip", _archive);
        OnChapterMap();
        _game!.Click("DownloadAll");
        StepUntil(() => _game.CanClick("DownloadFailed/Window/ok"));
        Assert.Equal([true, true, false, false], Rooms.Select(room => Record(room).IsCached));
        Assert.False(Gui.downloadCompletePanel.Active);
        _game.Click("DownloadFailed/Window/ok");

        foreach (var room in Rooms.Skip(2)) _server.Serve(Folder + room + ".zip", _archive);
        _game.Click("DownloadAll");
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.All(Rooms, room => Assert.True(Record(room).IsCached));
        // The first try asks for three rooms and stops at the third, which is not served, without
        // asking for the fourth. The second asks for the two missing ones.
        Assert.Equal(3 + 2, _server.Requests);
    }

    /// <summary>A single download, as a door or a room's widget starts one.</summary>
    private void FetchAlone(string room)
    {
        // StartDownload takes no room, so the choice has to come first.
        Gui.SelectRoomToDownload(room);
        Gui.StartDownload();
        StepUntil(() => Gui.downloadCompletePanel.Active);
        _game!.Click("DownloadComplete/Window/ok");
        _game.RunFor(0.5f);
    }

    private void OnChapterMap()
    {
        var table = JsonNode.Parse(Shipped.ReadText(BundleRecords.TableName)!)!;
        var room3 = table["bundles"]!.AsArray().Single(entry => (string)entry!["bundleName"]! == "Room3")!;
        var records = new JsonArray();
        foreach (var room in Rooms)
        {
            // A JSON node can have only one parent, so each entry needs its own copy of Room3's
            // record before the names are changed.
            var record = room3.DeepClone();
            record["bundleName"] = room;
            record["levelToLoad"] = room;
            record["file"] = room + ".zip";
            records.Add(record);
        }
        // WithChapterMaps copies Content and adds its maps to the copy, so the table set here is
        // kept.
        var setup = new GameSetup
        {
            Settings = new GameSettings { ContentBase = _server.Base("first") },
            Content = new Dictionary<string, string>
            {
                [BundleRecords.TableName] = new JsonObject { ["edition"] = "1_0/Android/", ["bundles"] = records }.ToJsonString(),
            },
        }.WithCatsInvited(1).InChapter(2).WithChapterMaps();
        var host = setup.CreateHost();
        host.Network = _network;
        _game = new TestGame(setup.Game, host, setup.Width, setup.Height);
        _game.ReachMap().OpenStory();
        Assert.Equal(2, LevelSelect.instance!.chapterNumber);
    }

    /// <summary>Steps the game, letting no game time pass while a request waits for the network.</summary>
    private void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so the state that met it is left as it was.
        // The limit turns an endless wait into a failure.
        for (var frame = 0; frame < 5000; frame++)
        {
            if (condition()) return;
            if (_network.IsBusy) _network.AwaitNews();
            _game!.Step();
        }
        Assert.Fail("The condition never held.");
    }
}
