namespace Mirvale.Tests;

/// <summary>Two games in one process at once each play as they would alone.</summary>
public class SideBySideTests
{
    private const long LevelSeed = 7;

    [Fact]
    public async Task TwoGamesOnTwoThreadsAtOnceLeaveTheSavesAndLogsThatEachLeavesAlone()
    {
        Run[] alone = [WinTheFirstLevel(), FurnishTheFirstRoom()];

        using var start = new Barrier(2);
        var together = await Task.WhenAll(OnThreadOfItsOwn(start, WinTheFirstLevel), OnThreadOfItsOwn(start, FurnishTheFirstRoom));

        Assert.Equal(alone, together);
    }

    // Each waits for the other, so that both games run at the same time.
    private static Task<Run> OnThreadOfItsOwn(Barrier start, Func<Run> play) => Task.Factory.StartNew(() =>
    {
        start.SignalAndWait();
        return play();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static Run WinTheFirstLevel() => Record(new GameSetup { Seed = LevelSeed }.InLevel(1), game =>
    {
        game.OpenLevelScene().StartLevel();
        Assert.Equal(PlayResult.Won, new LevelBot(game, LevelSeed).Play());
        game.RunFor(3);
    });

    private static Run FurnishTheFirstRoom() =>
        Record(new GameSetup().Furnished(1, objects: 0).Having(("Coins", 1)), game =>
        {
            game.EnterRoom(1).BuyTask(2).Click("Design1");
            game.Click("ConfirmDesign");
            game.RunFor(3);
        });

    /// <summary>Plays on a new game and answers what it wrote: its log, and its save once it has closed.</summary>
    private static Run Record(GameSetup setup, Action<TestGame> play)
    {
        var host = setup.CreateHost();
        var log = new List<string>();
        host.Logged += entry => log.Add($"{entry.Level} {entry.Text}");
        using (var game = new TestGame(setup.Game, host, setup.Width, setup.Height))
        {
            play(game);
            using var picture = game.Picture();
        }
        return new Run(host.Data.ReadText("preferences.json")!, string.Join('\n', log));
    }

    private sealed record Run(string Save, string Log);
}
