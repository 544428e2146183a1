/*
 * Drives the download of Room3 through the map door and the panels, against a BundleServer whose
 * answers a test scripts by path. Boot builds a game whose bundle table holds only Room3 and whose
 * three content addresses are the server's folders first, second and third. StepUntil holds game
 * time still while WatchedNetwork has a request in flight, so real network delay cannot set off
 * the stall limit. Tests of stalling and cancelling use RunFor instead, because there game time
 * has to pass.
 */
using System.Text.Json.Nodes;
using Mirvale.Tests.Engine.Bundles;

namespace Mirvale.Tests.Home;

/// <summary>Rooms fetched from a real web server on this machine, through the doors and the download panels.</summary>
public sealed class BundleDownloadTests : IDisposable
{
    private const string File = "/1_0/Android/Room3.zip";

    private static readonly IFileStore Shipped = FolderFileStore.ShippedContent();

    private readonly BundleServer _server = new();
    private readonly WatchedNetwork _network = new();
    /// <summary>
    /// The real shipped archive, so it matches the hash in the shipped record that Boot copies.
    /// </summary>
    private readonly byte[] _archive = Shipped.Read("bundles" + File)!;
    private TestGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    private static AssetBundleGUI Gui => AssetBundleGUI.Required;
    private static AssetBundleManager Manager => AssetBundleManager.Required;
    /// <summary>
    /// Looked up on each use, because Restart builds a new game with its own records.
    /// </summary>
    private static AssetBundleInfo Room3 => Gui.GetAssetBundleInfoByName("Room3")!;

    [Fact]
    public void AGoodDownloadShowsItsProgressAndOpensTheDoor()
    {
        // A download begun at the door uses the third address, so the answers for door clicks are
        // scripted under /third.
        _server.ServeInTwoHalves("/third" + File, _archive);
        var game = OnMap();
        Assert.True(game.CanClick("Door3/Download"));
        Assert.Equal(BundleRecords.SizeText(BundleRecords.Megabytes(_archive.Length)), Room3SizeOnDoor());

        game.Click("Door3/Download");
        // The first half may come in several pieces; the server sends no more until it is let go.
        var half = MathF.Round((float)(_archive.Length / 2) / _archive.Length * 100, 2);
        // The expected percentage uses the same integer division as the server, so it also fits an
        // archive of odd length. The 0.01 allows for rounding.
        StepUntil(() => Manager.GetDownloadProgress() >= half - 0.01f);
        _game!.Step();
        Assert.True(Gui.mainDownloadPanel.Active);
        Assert.Equal(AssetBundleManager.DownloadStates.DOWNLOADING, Manager.curDownloadState);
        Assert.Equal(FormattableString.Invariant($"Downloading {half}%"), Gui.mainDownloadProgressText.Text);
        Assert.EndsWith($"/{Room3SizeOnDoor()}", Gui.mainDownloadedBytesText.Text);

        // Lets the server send the second half.
        _server.Release.Release();
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.True(Room3.IsCached && Room3.isAssetBundleDownloaded);
        game.Click("DownloadComplete/Window/ok");
        game.Click("Door3/Visit");
        StepUntil(() => Scenes.Active.Name == "Room3" && UIManagerMirvale.instance is not null);
    }

    /// <summary>
    /// Names each kind of failure with the popup it must bring up. "missing" scripts nothing, so
    /// the server answers 404.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "missing", "DownloadFailed" },
        { "cut", "DownloadFailed" },
        { "wrong hash", "DownloadFailed" },
        { "hostile", "DownloadFailed" },
        { "offline", "NoInternet" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedDownloadSaysSoLeavesTheCacheCleanAndCanBeRetried(string failure, string popup)
    {
        // The second entry tries to climb out of the bundle's folder to the preferences. As "wrong
        // hash" this archive differs from the record's hash. As "hostile" the record carries its
        // true hash, so it must be refused for what it contains.
        var hostile = BundleCacheTests.Archive(("rooms/room3.json", "{}"), ("../../preferences.json", "{}"));
        if (failure == "cut") _server.CutHalfWay("/third" + File, _archive);
        if (failure == "wrong hash") _server.Serve("/third" + File, hostile);
        if (failure == "hostile") _server.Serve("/third" + File, hostile);
        _network.IsReachable = failure != "offline";
        var game = OnMap(failure == "hostile" ? BundleCache.HashOf(hostile) : null);

        game.Click("Door3/Download");
        StepUntil(() => game.CanClick($"{popup}/Window/ok"));
        Assert.False(Gui.mainDownloadPanel.Active);
        Assert.False(Gui.downloadCompletePanel.Active);
        AssertNothingKept();
        game.Click($"{popup}/Window/ok");

        // This record still names the hostile archive's hash, so the good archive could not pass a
        // retry.
        if (failure == "hostile") return;
        _network.IsReachable = true;
        _server.Serve("/third" + File, _archive);
        game.RunFor(1);
        game.Click("Door3/Download");
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.True(Room3.IsCached && Room3.isAssetBundleDownloaded);
    }

    [Fact]
    public void AStalledDownloadFailsAfterFifteenSecondsAndTheNextTryUsesTheSecondAddress()
    {
        _server.Stall("/first" + File);
        _server.Serve("/second" + File, _archive);
        OnMap();
        Assert.Equal(_server.Base("first") + "1_0/Android/Room3.zip", Room3.urlAndroid);
        // Without this preference the room uses its first address, and with it the third.
        Prefs.Delete("Cloudfront_Room3");

        Gui.SelectRoomToDownload("Room3");
        Gui.StartDownload();
        // The stall is measured in game time, which StepUntil would hold back. After 14 seconds
        // the panel must still be up, and at 15.5 the limit has passed.
        _game!.RunFor(AssetBundleManager.StallSeconds - 1);
        Assert.True(Gui.mainDownloadPanel.Active);
        _game.RunFor(1.5f);
        Assert.True(Gui.noInternetPopup.Active && Gui.slowInternetText.Active);
        Assert.False(Gui.mainDownloadPanel.Active);
        Assert.Null(Manager.www);
        // The failure itself moves the room on to the second address, so the next StartDownload
        // needs no new selection.
        Assert.Equal(Room3.urlAndroidAmazon, Room3.url);
        AssertNothingKept();

        Gui.StartDownload();
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.True(Room3.IsCached);

        // Once the door has offered the room it moves to the third address, and the copy from the second still counts.
        Prefs.SetInt("Cloudfront_Room3", 1);
        Assert.True(Room3.IsCached);
    }

    [Fact]
    public void ACancelStopsTheDownloadAndLeavesNothingBehind()
    {
        _server.Stall("/third" + File);
        var game = OnMap();
        game.Click("Door3/Download");
        // Makes sure that the cancel meets a request in flight. The one second that follows is
        // well below the stall limit, so it is the cancel that ends the download.
        StepUntil(() => _network.IsBusy);
        game.RunFor(1);
        game.Click("DownloadPanel/Window/Row/Cancel");
        game.RunFor(1);
        Assert.False(Gui.mainDownloadPanel.Active);
        Assert.Null(Manager.www);
        AssertNothingKept();

        _server.Serve("/third" + File, _archive);
        game.Click("Door3/Download");
        StepUntil(() => Gui.downloadCompletePanel.Active);
        Assert.True(Room3.IsCached);
    }

    [Fact]
    public void TheWayBackFromALevelInADownloadedRoomFetchesItFromTheCacheOrEndsOnTheMap()
    {
        _server.Serve("/third" + File, _archive);
        var game = OnMap();
        game.Click("Door3/Download");
        StepUntil(() => Gui.downloadCompletePanel.Active);
        game.Click("DownloadComplete/Window/ok");
        game.Click("Door3/Visit");
        StepUntil(() => UIManagerMirvale.instance is not null);
        // The visit leaves no bundle loaded, so the way back from the level has to fetch the room
        // again.
        Assert.Empty(Bundle.Loaded);

        // A level ends; the room comes back out of the cache, although the server has gone.
        _server.Dispose();
        ReturnFromLevel();
        StepUntil(() => Scenes.Active.Name == "Room3" && UIManagerMirvale.instance is not null);

        // With the cache lost as well, the player lands on the map with the reason.
        foreach (var entry in game.Host.Data.List("bundles")) game.Host.Data.Delete(entry);
        _game = Restart();
        // The restarted game has not visited the room, so the name that ReturnFromLevel selects is
        // put in by hand.
        Prefs.SetString("levelToStart", "Room3");
        ReturnFromLevel();
        StepUntil(() => LevelSelectMirvale.instance is not null && Gui.downloadFailedPopup.Active);
    }

    /// <summary>
    /// Plays the part of a level's end: marks the room as a downloaded one, selects it, and starts
    /// it only once the Level scene is active.
    /// </summary>
    private void ReturnFromLevel()
    {
        GameConstants.visitingAssetBundleRoom = true;
        Gui.SelectRoomToDownload(GameConstants.levelToStart);
        Scenes.Load(SceneNames.Level);
        _game!.RunUntil(() => Scenes.Active.Name == SceneNames.Level);
        Gui.StartRoom();
    }

    /// <summary>
    /// A given sha256 replaces the one in the room's record, so that another archive can pass the
    /// hash check.
    /// </summary>
    private TestGame OnMap(string? sha256 = null)
    {
        _game = Boot(sha256);
        _game.ReachMap();
        return _game;
    }

    /// <summary>
    /// Takes the data store before disposing the game and hands it to the next one, so preferences
    /// and files carry over.
    /// </summary>
    private TestGame Restart()
    {
        var data = _game!.Host.Data;
        _game.Dispose();
        return Boot(null, data).ReachMap();
    }

    private TestGame Boot(string? sha256, IFileStore? data = null)
    {
        // The copy is needed because a JsonNode can have only one parent, and this record goes
        // into a new array.
        var record = JsonNode.Parse(Shipped.ReadText(BundleRecords.TableName)!)!["bundles"]!.AsArray()
            .Single(entry => (string)entry!["bundleName"]! == "Room3")!.DeepClone();
        if (sha256 is not null) record["sha256"] = sha256;
        var table = new JsonObject { ["edition"] = "1_0/Android/", ["bundles"] = new JsonArray(record) };
        var setup = new GameSetup
        {
            Settings = new GameSettings
            {
                ContentBase = _server.Base("first"),
                ContentSecondBase = _server.Base("second"),
                ContentThirdBase = _server.Base("third"),
            },
            Content = new Dictionary<string, string> { [BundleRecords.TableName] = table.ToJsonString() },
            Data = data,
        }.WithCatsInvited(2);
        // The host is made separately so that the watched network is in place before the game
        // starts.
        var host = setup.CreateHost();
        host.Network = _network;
        return new TestGame(setup.Game, host, setup.Width, setup.Height);
    }

    private static string Room3SizeOnDoor() =>
        GameDriver.ActiveNodes("Door3/Download").Single().Require<DownloadPrefab>().downloadSizeText.Text;

    /// <summary>
    /// Looks at the folder as well as the record, so a partly written file would be found too.
    /// </summary>
    private void AssertNothingKept()
    {
        Assert.False(Room3.IsCached);
        Assert.False(Room3.isAssetBundleDownloaded);
        Assert.Empty(_game!.Host.Data.List("bundles"));
    }

    /// <summary>Steps the game, letting no game time pass while a request waits for the network.</summary>
    private void StepUntil(Func<bool> condition)
    {
        // The frame limit makes a condition that is never met fail the test instead of hanging it.
        for (var frame = 0; frame < 5000; frame++)
        {
            if (condition()) return;
            // Waiting comes before the step, so that the step sees the newest report. Without the
            // wait, frames would run far ahead of the bytes and could reach the stall limit.
            if (_network.IsBusy) _network.AwaitNews();
            _game!.Step();
        }
        Assert.Fail("The condition never held.");
    }
}
