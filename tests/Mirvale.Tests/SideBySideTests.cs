namespace Mirvale.Tests;

/// <summary>Two games in one process at once each play as they would alone.</summary>
public class SideBySideTests
{
    [Fact]
    public async Task TwoGamesOnTwoThreadsAtOnceLeaveTheSavesAndLogsThatEachLeavesAlone()
    {
        Run[] alone = [WinTheFirstLevel(() => { }), FurnishTheFirstRoomAndWinTheSecondLevel(() => { })];

        // The games meet when both boot and again when both boards are in play, so that they surely run together.
        using var meeting = new Barrier(2);
        var together = await Task.WhenAll(
            OnThreadOfItsOwn(meeting, WinTheFirstLevel), OnThreadOfItsOwn(meeting, FurnishTheFirstRoomAndWinTheSecondLevel));

        Assert.Equal(alone, together);
    }

    private static Task<Run> OnThreadOfItsOwn(Barrier meeting, Func<Action, Run> play) => Task.Factory.StartNew(() =>
    {
        try
        {
            return play(meeting.SignalAndWait);
        }
        finally
        {
            // A game that failed or ended no longer holds up the other.
            meeting.RemoveParticipant();
        }
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static Run WinTheFirstLevel(Action meet) => Record(new GameSetup { Seed = 7 }.InLevel(1), meet, game =>
    {
        game.OpenLevelScene().StartLevel();
        meet();
        Assert.Equal(PlayResult.Won, new LevelBot(game, 7).Play());
        game.RunFor(3);
    });

    private static Run FurnishTheFirstRoomAndWinTheSecondLevel(Action meet) => Record(
        new GameSetup { Seed = 3 }.Furnished(1, objects: 0).Having(("Coins", 1), ("Level", 2)), meet, game =>
        {
            game.EnterRoom(1).BuyTask(2).Click("Design1");
            game.Click("ConfirmDesign");
            game.RunFor(1);
            game.OpenLevelScene().StartLevel();
            meet();
            Assert.Equal(PlayResult.Won, new LevelBot(game, 3).Play());
            game.RunFor(3);
        });

    /// <summary>Plays on a new game and answers what it wrote: its log, and its save once it has closed.</summary>
    private static Run Record(GameSetup setup, Action meet, Action<TestGame> play)
    {
        var host = setup.CreateHost();
        var log = new List<string>();
        host.Logged += entry => log.Add($"{entry.Level} {entry.Text}");
        meet();
        using (var game = new TestGame(setup.Game, host, setup.Width, setup.Height))
        {
            play(game);
            using var picture = game.Picture();
        }
        return new Run(host.Data.ReadText("preferences.json")!, string.Join('\n', log));
    }

    private sealed record Run(string Save, string Log);
}
