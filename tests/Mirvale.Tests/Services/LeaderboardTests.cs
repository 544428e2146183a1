/*
 * Boots a game into a level scene and reads the leaderboard strip row by row, before and after the
 * player has a score there. The score is written straight into the player's session, and the strip
 * is switched off and on to fill its list again. Child 0 of the list is the invite entry, so score
 * rows start at child 1.
 */
namespace Mirvale.Tests.Services;

public sealed class LeaderboardTests
{
    private const int Level = 3;

    [Fact]
    public void ThePlayerStandsAmongTheRivalsOnceScoredBestFirstWithCrownsForTheFirstThree()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(Level)).OpenLevelScene();
        game.RunUntil(() => game.CanClick("StartLevel"));
        var strip = GameDriver.ActiveNodes("Leaderboard").Single();
        var list = strip.Find("View/List")!;

        // Without a score on the level, the player is not listed.
        game.RunUntil(() => list.Children.Count == Online.main.players.Count, 5);
        // The invite row plus the rivals equals players.Count, because that list counts the player
        // too; a score adds one row.
        Assert.DoesNotContain(list.Children.Skip(1), row => row.Require<LeaderboardItem>().nameLabel.Text == Online.main.me.name);
        var rivals = Online.main.players.Skip(1).Select(rival => rival.GetScore(Level)).Order().ToList();
        Assert.True(rivals.Count > 3 && rivals[0] > 0);

        // Between the second and the third best.
        CurrentUser.main.sessions[Level] = new() { bestScore = (rivals[^2] + rivals[^3]) / 2 };
        strip.Active = false;
        strip.Active = true;
        game.RunUntil(() => list.Children.Count == Online.main.players.Count + 1, 5);

        Assert.NotNull(list.Children[0].Get<LeaderboardInvite>());
        var rows = list.Children.Skip(1).Select(row => row.Require<LeaderboardItem>()).ToList();
        var scores = rows.Select(row => int.Parse(row.scoreLabel.Text)).ToList();
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.Equal(Online.main.me.name, rows[2].nameLabel.Text);
        Assert.Equal(CurrentUser.main.GetScore(Level), scores[2]);
        Assert.Equal(Online.main.fakeUsers[int.Parse(rows[0].avatar.facebookUserID)].avatar,
            rows[0].avatar.Node.Require<Image>().Sprite);
        Assert.Equal(rows[2].avatar.defaultPicture, rows[2].avatar.Node.Require<Image>().Sprite);

        // The first three rows carry one live crown each, and the fourth shows its number instead.
        Assert.Equal([1, 1, 1, 0], rows.Take(4).Select(row => row.crowns.Count(crown => crown.IsAlive())));
        Assert.Equal("4", rows[3].placeLabel.Text);
        Assert.False(rows[0].placeLabel.Node.IsAlive());
    }
}
