namespace Mirvale.Tests.LevelScreen;

public sealed class LivesRowTests
{
    [Fact]
    public void AfterALostLevelTheLifeThatIsOnItsWayBackFadesInAsItRefills()
    {
        // In a level the profile counts the lives that the screens show, here three of five.
        using var game = TestGame.InLevel(new GameSetup().InLevel(1).Having(("lifes", 3)));
        game.RunUntil(() => TrueTime.IsKnown, 25);
        var row = Scenes.FindAll<UpdateLives>(includeInactive: true).Single();

        // What a lost level does before it shows the row.
        gui_script.ins.setGameStarted = true;
        CurrentUser.main.lifeSystem.BurnLife();
        game.RunUntil(() => !CurrentUser.main.lifeSystem.IsFull(), 2);
        row.Node.Active = true;
        game.Host.Now += TimeSpan.FromMinutes(15);
        game.Step(2);

        var hearts = row.lives.Select(heart => heart.Require<Heart>()).ToList();
        Assert.Equal([0, 1, 2, 3, 4], hearts.Select(heart => heart.number));
        Assert.Equal([true, true, true, true, false], row.lives.Select(heart => heart.Active));
        var alphas = hearts.Select(heart => heart.image.Color.A).ToList();
        Assert.Equal([1f, 1f, 1f], alphas[..3]);
        Assert.Equal(0.5f, alphas[3], 0.02f);
    }
}
