/*
 * Feeds short invented logs of a killed run and of the run after it to Life and KillReport, then
 * checks the faults and totals that come out. Played is the sound history that both tests start
 * from; one varies what the restart loads, the other breaks the last step before the kill. Report
 * joins the two lives and sets the moment of the kill.
 */
namespace Mirvale.Tests;

/// <summary>The check behind the kills verb must see each way in which a killed run can go wrong.</summary>
public class KillReportTests
{
    /// <summary>
    /// Coins go 5, 6 by a win, 2 after a purchase for 4, then 3 by another win; the chest adds 30
    /// gems in between. The kill comes at 09.500, so the state of 08.000 was still current half a
    /// second before it, while the one of 06.100 had been replaced 1.5 seconds before.
    /// </summary>
    private const string Played = """
        10:00:00.000 [Info] Balances: coins=5 gems=200 level=3 tasks=1 cats=0 chests=0 daily=0 lives=5 fresh=0
        10:00:05.000 [Info] Balances: coins=6 gems=200 level=4 tasks=1 cats=0 chests=0 daily=0 lives=5 fresh=0
        10:00:06.000 [Info] Buying for 4
        10:00:06.100 [Info] Balances: coins=2 gems=200 level=4 tasks=2 cats=0 chests=0 daily=0 lives=5 fresh=0
        10:00:08.000 [Info] Balances: coins=2 gems=230 level=4 tasks=2 cats=0 chests=1 daily=0 lives=5 fresh=0
        10:00:09.000 [Info] Balances: coins=3 gems=230 level=5 tasks=2 cats=0 chests=1 daily=0 lives=5 fresh=0
        """;

    [Theory]
    [InlineData("coins=3 gems=230 level=5 tasks=2 cats=0 chests=1", null, 2)]
    [InlineData("coins=2 gems=230 level=4 tasks=2 cats=0 chests=1", null, 1)]
    [InlineData("coins=2 gems=200 level=4 tasks=2 cats=0 chests=0", "s were lost", 1)]
    [InlineData("coins=6 gems=200 level=4 tasks=2 cats=0 chests=0", "never had", 0)]
    public void A_restart_must_load_what_the_killed_run_had_no_more_than_a_second_before(
        string loaded, string? fault, int payouts)
    {
        var report = Report(Played, $"10:00:20.000 [Info] Balances: {loaded} daily=0 lives=5 fresh=0");
        if (fault is not null)
        {
            Assert.Contains(report.Faults, text => text.Contains(fault));
            return;
        }
        Assert.Empty(report.Faults);
        // The books must close: 5 + 2 - 4 = 3 coins in the first row, and 5 + 1 - 4 = 2 in the
        // second, where the last win is lost within the allowed second.
        Assert.Equal((5, payouts, 4), (report.StartCoins, report.Payouts, report.Prices));
    }

    [Theory]
    [InlineData("10:00:07.000 [Info] Balances: coins=1 gems=200 level=4 tasks=2 cats=0 chests=0 daily=0 lives=5 fresh=0")]
    [InlineData("10:00:07.000 [Info] Balances: coins=2 gems=200 level=5 tasks=2 cats=0 chests=0 daily=0 lives=5 fresh=0")]
    [InlineData("10:00:07.000 [Info] Balances: coins=2 gems=200 level=4 tasks=2 cats=0 chests=1 daily=0 lives=5 fresh=0")]
    public void A_payout_or_price_that_is_half_done_breaks_the_books(string step)
    {
        // Keeps the log up to the purchase, which leaves 2 coins, level 4 and no chest. The added
        // step then loses a coin without a task, gains a level without a coin, or counts a chest
        // without its gems.
        var lines = Played.Split('\n')[..4].Append(step);
        // The restart loads the very same balances, only later than the kill, so the broken step
        // is the one thing left to report.
        var report = Report(string.Join('\n', lines), step.Replace("10:00:07", "10:00:30"));
        Assert.Contains(report.Faults, text => text.Contains("do not balance"));
    }

    private static KillReport Report(string killed, string restarted)
    {
        var first = Life.Read(Stamped(killed));
        first.KilledAt = DateTime.Parse("2026-01-01 10:00:09.500", System.Globalization.CultureInfo.InvariantCulture);
        return new KillReport([first, Life.Read(Stamped(restarted))]);
    }

    /// <summary>
    /// The logs above carry only a time of day. The date put before each line is the one used for
    /// KilledAt, so that the times can be compared.
    /// </summary>
    private static IEnumerable<string> Stamped(string lines) =>
        lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => "2026-01-01 " + line);
}
