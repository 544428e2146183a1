/*
 * Covers the rivals and the connection behind the online features: their scores, their faces, the
 * reading of a friend's record and the events of a failing connection. Most tests open a level
 * scene and let the connection attempt end in the Offline mode before looking at anything. The
 * record test needs no scene and runs in an empty game.
 */
namespace Mirvale.Tests.Services;

public class OnlineTests
{
    [Fact]
    public void TheRivalsHavePlausibleScoresAndTheSameOnesInEveryRun()
    {
        // The seeds differ on purpose: equal lists show that the rivals do not depend on the seed
        // of the run.
        Assert.Equal(Rivals(seed: 1), Rivals(seed: 2));

        static List<string> Rivals(long seed)
        {
            using var game = InLevelScene(seed);
            var players = Online.main.players;
            Assert.Same(CurrentUser.main, players[0]);
            Assert.True(players.DistinctBy(player => player.level).Count() > 2);
            foreach (var rival in players.Skip(1))
            {
                // A rival's level is the one still to be played, so it may be one past the last
                // design.
                Assert.InRange(rival.level, 4, LevelAssistant.main.designs.Count + 1);
                // A rival at level 4 has scores for levels 1 to 3, hence Take(3). With a third
                // star at 1000 the score may reach 1500.
                Assert.All(LevelAssistant.main.designs.Take(rival.level - 1), level => Assert.InRange(
                    rival.GetScore(level.number), level.firstStarScore, level.thirdStarScore * 3 / 2));
            }
            return players.ConvertAll(player => $"{player.name} {player.level} {player.GetScore(2)}");
        }
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("", false)]
    [InlineData("stranger", false)]
    public void AnAvatarShowsAKnownFaceOrItsDefault(string id, bool isKnown)
    {
        using var game = InLevelScene();
        var avatar = OnlineNodes.Avatar(100).Spawn().Require<UserAvatar>();
        avatar.facebookUserID = id;
        // The avatar takes up its new id on a refresh, so the picture is compared after this call.
        ItemCounter.RefreshAll();

        var expected = isKnown ? Online.main.fakeUsers[0].avatar : avatar.defaultPicture;
        Assert.Same(expected, avatar.Node.Require<Image>().Sprite);
    }

    [Fact]
    public void AFriendsRecordIsReadOrRefused()
    {
        using var game = TestGame.Empty();
        var friend = FriendUser.DeserializeJSON("""{"userID":"u","fbID":"7","name":"Tom","score":{"1":90,"2":40}}""")!;
        // Scores for levels 1 and 2 put the friend at level 3, the one after them.
        Assert.Equal(("7", "Tom", 3, 40), (friend.facebookID, friend.name, friend.level, friend.GetScore(2)));

        Assert.Null(FriendUser.DeserializeJSON("""{"name":"Tom"}"""));
        // The refused record raises one exception, which the game is told to expect.
        game.ExpectedExceptions = 1;
    }

    [Fact]
    public void AnAttemptToConnectIsToldFromItsStartToItsFailure()
    {
        using var game = TestGame.Boot(new GameSetup().Returning());
        List<string> heard = [];
        // The flag is read inside the callback, so the test also fixes that it changes before the
        // event is raised.
        ProfileAssistant.onConnectionStarted.AddListener(() => heard.Add($"started {ProfileAssistant.main.isConnecting}"));
        ProfileAssistant.onConnectionFailed.AddListener(_ => heard.Add($"failed {ProfileAssistant.main.isConnecting}"));
        ProfileAssistant.onConnectionStatusChanged.AddListener(mode => heard.Add($"{mode}"));
        // Opening the level scene sets off the attempt, so the listeners must be in place before
        // it.
        game.OpenLevelScene();
        game.RunUntil(() => Online.main.mode == FacebookMode.Offline);
        Assert.Equal(["started True", "Processing", "failed False", "Offline"], heard);
    }

    private static TestGame InLevelScene(long seed = 1)
    {
        var game = TestGame.Boot(new GameSetup { Seed = seed }.Returning()).OpenLevelScene();
        game.RunUntil(() => Online.main.mode == FacebookMode.Offline);
        return game;
    }
}
