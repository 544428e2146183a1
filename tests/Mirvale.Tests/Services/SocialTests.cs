/*
 * Runs the room screen of a whole game over files written beforehand and checks gifts of lives,
 * friends, cached pictures and the side panel. Lives, Friends and Entries write the stored JSON,
 * InRoom starts a game on it, and Root and Panels reach into the loaded scene. Restart begins
 * again on the same stored data, which shows what the game saved. Pictures travel over a real
 * connection in real time, so tests that wait for them step with StepUntil.
 */
using System.Text.Json;
using Mirvale.Tests.Home;
using SkiaSharp;

namespace Mirvale.Tests.Services;

/// <summary>The social side of the room screen, with its pictures from a real web server on this machine.</summary>
public sealed class SocialTests : IDisposable
{
    private const string Pictures = "/pics/";
    /// <summary>
    /// An id full of characters that have a meaning in an address: unescaped, "../" would climb out
    /// of the folder, "?" would start the query and "#" would cut off the rest.
    /// </summary>
    private const string Hostile = "../../preferences.json?x=1#";

    private readonly BundleServer _server = new();
    private readonly WatchedNetwork _network = new();
    private TestGame? _game;

    /// <summary>
    /// The game goes first, so that nothing is left to send requests when the server and the
    /// network close. It is null if a test failed before InRoom.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because a restart loads the scene anew and a kept reference would
    /// point into the old one.
    /// </summary>
    private static ScriptHandler Root => Scenes.Find<ScriptHandler>()!;
    private static UIHandler Panels => Root.UIHandler;

    [Fact]
    public void GiftsAreListedWithTheirPicturesAndClaimedUntilTheLivesAreFull()
    {
        // Nothing is served for "9", so Bob's row has to keep the default picture.
        ServePicture("7");
        ServePicture("8");
        var game = InRoom(Lives(("7", "Tom", 1), ("8", "Ann", 1), ("9", "Bob", 1)));
        EnergyManager.Instance.MyEnergyCount = 3;

        var list = Panels.FacebookRecivePanel;
        list.OnEnterAnimation();
        // Two stored pictures are not enough to go on: Bob's request must have ended as well,
        // which the idle network and the download count tell.
        StepUntil(() => Root.ImageStorage.data.Count == 2 && !_network.IsBusy && LoadWebImage.downloadCount == 0);
        game.RunFor(1);
        Assert.Equal(["TOM sent you lives!", "ANN sent you lives!", "BOB sent you lives!"],
            list.facebookFriendElements.Select(row => row.nameTextElement.Text));
        var pictures = list.facebookFriendElements.Select(row => row.webImage.Node.Require<Image>().Sprite).ToList();
        // The size is that of the served PNG and not the 100 by 100 asked for in the address.
        Assert.All(pictures[..2], picture => Assert.Equal(new Vector2(64, 48), picture!.Size));
        Assert.Same(Root.LoadWebImage.defaultSprite, pictures[2]);
        Assert.False(list.notificationRectElement.Active);

        // Two lives fit. A spent row leaves the list at once, so the pass skips the row that takes its place.
        game.Click("ClaimAll");
        Assert.Equal((5, 2, ERewardType.None), (EnergyManager.Instance.MyEnergyCount, Root.TotalLife, GameConstants.rewardType));
        // With rows 7, 8, 9 the pass claims 7, 8 moves into its place and is passed over, and 9 is
        // claimed next. Ann's gift remains.
        Assert.Equal(["8"], list.facebookFriendElements.Select(row => row.facebookData!.facebookID));
        // Claimed gifts stay in the file with a life of 0 until the next start.
        Assert.Equal([0, 1, 0], StoredLives(game));

        // The spent gifts leave the file with the next start, and the picture comes from the cache at once.
        Restart(game);
        Assert.Equal([1], StoredLives(game));
        var ann = OpenGifts().facebookFriendElements.Single();
        Assert.Equal(new Vector2(64, 48), ann.webImage.Node.Require<Image>().Sprite!.Size);
    }

    [Fact]
    public void AClaimTakesWhatFitsAndAFullHeartSaysSo()
    {
        var game = InRoom(Lives(("7", "Tom", 3)));
        var row = OpenGifts().facebookFriendElements.Single();

        // With full lives the claim must change nothing: the gift keeps its 3 and only the notice
        // appears.
        EnergyManager.Instance.MyEnergyCount = 5;
        game.Click(row.claimButton.Node);
        Assert.Equal((5, 3, 0), (EnergyManager.Instance.MyEnergyCount, row.EnergyCount, Root.TotalLife));
        game.RunFor(0.2f);
        Assert.True(Panels.FacebookRecivePanel.energyFullRectElement.LocalScale.Y > 0.5f);

        EnergyManager.Instance.MyEnergyCount = 3;
        game.Click(row.claimButton.Node);
        // Two of the three lives fit, 3 + 2 = 5, so the row is left with x1. TotalLife reads 3,
        // the size of the gift, and heartCounter 2, the lives taken.
        Assert.Equal((5, "x1", 3, 2), (EnergyManager.Instance.MyEnergyCount, row.lifeTextElement.Text, Root.TotalLife,
            GameConstants.heartCounter));
        game.RunFor(3);
        // A partly claimed row must survive the animation and be ready for another claim.
        Assert.True(row.Node.IsAlive() && row.claimButton.Interactable);
        Assert.Equal(0, GameConstants.heartCounter);
    }

    [Fact]
    public void FriendsAreMatchedByTheirWholeIdAndThoseOfTodayAreLocked()
    {
        ServePicture(Uri.EscapeDataString(Hostile));
        var game = InRoom(Friends(("12", "Ida", Today)));
        var list = Panels.FacebookFriendPanel;
        list.OnEnterAnimation();
        // A friend on file does not count as an answer, so the notice shows until the network has
        // given some.
        Assert.True(list.notificationRectElement.Active);

        // As the network would answer with the friends, one of them twice.
        foreach (var (id, name) in new[] { ("12", "Ida"), ("123", "Max"), (Hostile, "Eve"), ("123", "Maxi") })
            list.AddFriendElementToTheContent(new FacebookData(0, "", id, name));
        // Only the picture of the escaped id is served, so one entry is all that can be stored.
        StepUntil(() => Root.ImageStorage.data.Count == 1 && !_network.IsBusy);

        var (ida, max, eve) = (list.facebookFriendElements[0], list.facebookFriendElements[1], list.facebookFriendElements[2]);
        // Four answers make three rows: the second "123" renames its row from Max to Maxi. "12" is
        // the beginning of "123", so a match on part of an id would mix up Ida and Max.
        Assert.Equal(3, list.facebookFriendElements.Count);
        Assert.Equal(("MAXI", true, false), (max.nameTextElement.Text, max.CanReveiveEnergy, ida.CanReveiveEnergy));
        Assert.EndsWith($"{Pictures}{Uri.EscapeDataString(Hostile)}/picture?type=small&height=100&width=100", eve.imageURL);
        Assert.Equal(new Vector2(64, 48), eve.webImage.Node.Require<Image>().Sprite!.Size);

        game.Click("SendLivesPanel/Window/Row/SelectAll");
        Assert.Equal((true, false), (max.Selected, ida.Selected));
        game.Click("SendLivesPanel/Window/Row/Send");
        // The ids are joined with a comma as they are; escaping belongs to the picture address
        // alone.
        Assert.Equal($"123,{Hostile}", list.selectedID);

        // Called by hand in place of the network's answer. It records the chosen friends as served
        // today, which leaves nobody to select and lets them outlast the restart below.
        list.OnSucessfullRequest();
        Assert.False(list.selectAllButton.Interactable);
        Restart(game);
        Assert.Equal(["12", "123", Hostile], Root.FacebookStorageFriend.facebookData.Select(friend => friend.facebookID));
    }

    /// <summary>
    /// The damage sits at different depths: JSON cut short, a null record, an object in place of
    /// the list, text in place of a number, bytes that are no JSON, and a well-formed record whose
    /// picture cannot be decoded.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { FacebookStorageLife.FileName, "[{\"facebookID\":" },
        { FacebookStorageLife.FileName, "[null]" },
        { FacebookStorageFriend.FileName, "{\"facebookID\":\"7\"}" },
        { FacebookStorageFriend.FileName, "[{\"life\":\"many\"}]" },
        { ImageStorage.FileName, "\u0000\u0001binary" },
        { ImageStorage.FileName, "[{\"imageByte\":\"not base64\"}]" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileGivesAnEmptyListAndIsReplacedByTheNextSave(string file, string text)
    {
        var data = new MemoryFileStore();
        data.Write(file, System.Text.Encoding.UTF8.GetBytes(text));
        var game = InRoom(data);

        Assert.Empty(Root.FacebookStorageLife.facebookData);
        Assert.Empty(Root.FacebookStorageFriend.facebookData);
        Assert.Empty(Root.ImageStorage.data);
        Assert.Contains(game.Host.Problems, problem => problem.Text.Contains(file));
        // Each record is made to last through the restart: a gift with no life left would be
        // dropped, and so would a friend of another day or a picture a week old.
        Root.FacebookStorageLife.SaveData(new FacebookData(1, "", "7", "Tom"));
        Root.FacebookStorageFriend.SaveData(new FacebookData(0, SocialTime.Write(Device.Now), "7", "Tom"));
        Root.ImageStorage.SaveData(new ImageData("a", [1], SocialTime.Write(Device.Now), 1, 1));

        Restart(game);
        Assert.Equal(("7", "7", "a"), (Root.FacebookStorageLife.facebookData.Single().facebookID,
            Root.FacebookStorageFriend.facebookData.Single().facebookID, Root.ImageStorage.data.Single().imageURL));
    }

    [Fact]
    public void FriendsLastForTheirDayAndPicturesForAWeek()
    {
        // One minute past midnight tells the calendar day from a span of 24 hours: two minutes
        // earlier is 23:59 of the day before and is dropped, one minute earlier is 00:00 and
        // stays.
        var now = new DateTime(2026, 3, 4, 0, 1, 0);
        var data = Friends(("yesterday", "A", now.AddMinutes(-2)), ("today", "B", now.AddMinutes(-1)),
            ("unknown", "C", null));
        // The week's end is exclusive: an age of seven days less an hour stays, exactly seven days
        // goes. A time that cannot be read counts as expired.
        Entries(data, ("stays", now.AddDays(-7).AddHours(1)), ("goes", now.AddDays(-7)), ("unknown", null));
        InRoom(data, now);

        Assert.Equal(["today"], Root.FacebookStorageFriend.facebookData.Select(friend => friend.facebookID));
        Assert.Equal(["stays"], Root.ImageStorage.data.Select(entry => entry.imageURL));
    }

    [Fact]
    public void TheSidePanelUnfoldsOneButtonAfterAnotherAndFoldsAtOnce()
    {
        var game = InRoom(Lives(("7", "Tom", 1)));
        var panel = Panels.FacebookPanel;
        Assert.False(panel.exclamation.Active);
        // In the order in which the buttons unfold, which the comparison of the scales relies on.
        var all = new[] { "SocialSettings", "Leaderboard", "Connect", "ReceiveLives", "SendLives" };

        var side = GameDriver.ActiveNodes("SocialPanel").Single();
        game.Click("Unfold");
        game.RunUntil(() => side.Find(all[1])!.LocalScale.X > 0);
        var scales = all.Select(name => side.Find(name)!.LocalScale.X).ToList();
        // Caught in the middle: the first button is ahead of the second, and the last has not
        // begun to grow.
        Assert.True(scales[0] > scales[1] && scales[4] == 0, string.Join(" ", scales));

        // A tap while the buttons pop up is lost.
        game.Click("Fold");
        game.RunFor(0.4f);
        Assert.Equal(["SocialSettings", "Leaderboard"], all.Where(game.CanClick));

        game.Click("Fold");
        // Checked without a step of waiting, as folding has no animation to run through.
        Assert.DoesNotContain(all, name => GameDriver.ActiveNodes(name).Any());
        Assert.True(panel.exclamation.Active);

        // There is no leaderboard of the platform to show, so the rivals' place is told instead.
        game.Click("Unfold");
        game.RunFor(0.4f);
        game.Click("Leaderboard");
        game.Click("LeaderboardNote/Window/PlayLevel");
        game.RunUntil(() => Scenes.Active.Name == SceneNames.Level);
    }

    /// <summary>
    /// Has to be the day on the host's clock at the start, or Ida's record would count as old and
    /// be dropped instead of locking her.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 4, 9, 0, 0);

    private static FacebookRecivePanel OpenGifts()
    {
        Panels.FacebookRecivePanel.OnEnterAnimation();
        return Panels.FacebookRecivePanel;
    }

    private static MemoryFileStore Lives(params (string Id, string Name, int Life)[] gifts) => Store(
        FacebookStorageLife.FileName,
        gifts.Select(gift => new FacebookData(gift.Life, SocialTime.Write(Today), gift.Id, gift.Name)));

    /// <summary>
    /// A friend without a time gets "?", which cannot be read as one.
    /// </summary>
    private static MemoryFileStore Friends(params (string Id, string Name, DateTime? Sent)[] friends) => Store(
        FacebookStorageFriend.FileName,
        friends.Select(friend => new FacebookData(0, friend.Sent is { } sent ? SocialTime.Write(sent) : "?", friend.Id,
            friend.Name)));

    /// <summary>
    /// Adds to a store that exists already, so that one game can start with both friends and
    /// pictures.
    /// </summary>
    private static void Entries(MemoryFileStore data, params (string Url, DateTime? Fetched)[] entries) =>
        data.Write(ImageStorage.FileName, JsonSerializer.SerializeToUtf8Bytes(entries.Select(entry =>
            new ImageData(entry.Url, Png(), entry.Fetched is { } time ? SocialTime.Write(time) : "soon", 64, 48))));

    private static MemoryFileStore Store<T>(string file, IEnumerable<T> records)
    {
        var data = new MemoryFileStore();
        data.Write(file, JsonSerializer.SerializeToUtf8Bytes(records));
        return data;
    }

    /// <summary>
    /// Reads the file and not the game's list, so gifts with no life left are seen too.
    /// </summary>
    private static int[] StoredLives(TestGame game) => [.. JsonSerializer
        .Deserialize<List<FacebookData>>(game.Host.Data.Read(FacebookStorageLife.FileName))!.Select(gift => gift.life)];

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(64, 48);
        bitmap.Erase(new SKColor(0xFF, 0x8A, 0x24));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Must match the address that the game builds, query included, and expects the id to be
    /// escaped already.
    /// </summary>
    private void ServePicture(string escapedId) =>
        _server.Serve($"{Pictures}{escapedId}/picture?type=small&height=100&width=100", Png());

    /// <summary>
    /// The network and the clock are set on the host before the game is made, since stored records
    /// are judged by their age as they load. The game is kept in _game for StepUntil and Dispose.
    /// </summary>
    private TestGame InRoom(IFileStore data, DateTime? now = null)
    {
        var setup = new GameSetup { Data = data, Settings = new GameSettings { PictureService = _server.Base("pics") } };
        var host = setup.Returning().CreateHost();
        host.Network = _network;
        if (now is { } time) host.Now = new DateTimeOffset(time, host.Now.Offset);
        _game = new TestGame(setup.Game, host, setup.Width, setup.Height);
        return Enter(_game);
    }

    private static TestGame Enter(TestGame game)
    {
        game.ReachMenu();
        Scenes.Load(SceneNames.FirstRoom);
        game.RunUntil(() => game.CanClick("Tasks"));
        return game;
    }

    /// <summary>
    /// Rows and panels taken before this belong to the old scene and have to be fetched again.
    /// </summary>
    private static void Restart(TestGame game)
    {
        game.Restart();
        Enter(game);
    }

    /// <summary>Steps the game, letting no game time pass while a request waits for the network.</summary>
    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 5000; frame++)
        {
            if (condition()) return;
            // Waits in real time for the network to move on, so that a slow answer does not use up
            // the frames of the loop.
            if (_network.IsBusy) _network.AwaitNews();
            _game!.Step();
        }
        Assert.Fail("The condition never held.");
    }
}
