/*
 * Lets the scripted errands play the game from its first start until level 4, then compares what
 * they logged with the balances the game holds.
 */
namespace Mirvale.Tests.Board;

public class ErrandsTests
{
    [Fact]
    public void Errands_play_from_the_first_start_through_levels_and_purchases_and_log_each_balance()
    {
        var setup = new GameSetup { Launch = new TestLaunch(RunsErrands: true) };
        var host = setup.CreateHost();
        var lines = new List<string>();
        host.Logged += entry => lines.Add(entry.Text);
        using var game = new TestGame(setup.Game, host);

        var errands = new Errands(game.App);
        // The frame count caps the run at 600 seconds of game time, so errands that get stuck fail
        // the level check below instead of looping forever.
        for (var frame = 0; frame < 600 * Time.FramesPerSecond && GameConstants.Level < 4; frame++)
        {
            game.Step();
            errands.AfterStep();
        }

        Assert.Equal(4, GameConstants.Level);
        var records = lines.Where(line => line.StartsWith(Errands.RecordPrefix, StringComparison.Ordinal)).ToList();
        Assert.StartsWith(Errands.RecordPrefix + "coins=100 gems=200 level=1 tasks=0", records[0]);
        // The last record must match the balances as they stand now, so a change after it that was
        // not logged fails here.
        Assert.Equal(Errands.RecordPrefix + Errands.Balances(), records[^1]);
        Assert.Contains(lines, line => line.StartsWith(Errands.PricePrefix, StringComparison.Ordinal));
        Assert.True(GameConstants.TaskCompleted >= 3, $"{GameConstants.TaskCompleted} tasks bought");
    }
}
