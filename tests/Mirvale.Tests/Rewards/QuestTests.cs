/*
 * Plays the daily and weekly quests inside a booted game and checks when progress counts, which
 * quests a day may draw, and what a new day or week clears. Each test boots its own TestGame and
 * then talks to the quest manager directly, mixing in real clicks and restarts where these matter.
 * Dates are moved in two ways: by setting the host's clock while the game is out of focus, or by a
 * small local web server whose Date header the game reads.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Tests.Rewards;

public class QuestTests
{
    /// <summary>
    /// Real time, not game time: when it runs out, StepUntil fails its assert instead of hanging
    /// the test run.
    /// </summary>
    private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);
    private static readonly GameSetup Veteran = new GameSetup().InLevel(20);

    /// <summary>
    /// Looked up anew at each use, so a test can go on after KillAndRestart without holding an
    /// instance from before it.
    /// </summary>
    private static QuestManager Quests => QuestManager.Required;

    [Fact]
    public void ReportsCountFromTheLevelThatOpensTheQuests()
    {
        // One level below Veteran's 20, so the report that follows has to be dropped.
        using var game = TestGame.Boot(Veteran.InLevel(19)).ReachMenu();
        Quests.AddProgressForTask(SHARE_GAME, 1);
        Assert.Equal(0, Quests.GetProgressForTask(SHARE_GAME));

        Quests.TriggerAtLevel();
        Quests.AddProgressForTask(SHARE_GAME, 40);
        game.Click("Share");
        game.KillAndRestart();
        // 40 reported directly and 1 from the Share button. The early report would make it 42 if
        // it had only been held back, and a count that was not saved would be gone after the
        // restart.
        Assert.Equal(41, Quests.GetProgressForTask(SHARE_GAME));
    }

    [Fact]
    public void AYearOfDrawsKeepsEveryRule()
    {
        // FEEDBACK can be drawn only when a feedback page is set, and the last assert expects to
        // see it during the year.
        using var game = TestGame.Boot(Veteran with { Settings = new() { FeedbackPage = "https://example.org/form" } });
        var catalogue = Quests.allQuestsInfo;
        // Equal compares in order, so a missing, doubled or misplaced entry fails here.
        Assert.Equal(Enum.GetValues<AllQuests>(), catalogue.Select(entry => entry.quest));
        Assert.All(catalogue, entry => Assert.True(Sprite.Exists(entry.questIcon.Name), entry.questIcon.Name));
        Assert.All(catalogue, entry =>
            Assert.DoesNotContain("Quests/", Localization.Translate("Quests/" + entry.descriptionKey)));

        // The worst day lacks the two unreported kinds, feedback, one bomb quest and every rare quest.
        var open = catalogue.Count - 4 - catalogue.Count(entry => entry.strictlyDontRepeat);
        Assert.True(open >= Quests.dailyQuestsCoutMax);

        var days = new List<AllQuests[]>();
        // 364 days are 52 whole weeks, so the resets on days 0, 7, 14 and so on fall on the same
        // borders as Chunk(7) below.
        for (var day = 0; day < 364; day++)
        {
            if (day % 7 == 0) Quests.ResetWeeklyQuests();
            Quests.GenerateTodaysQuests();
            var today = Enumerable.Range(0, 11).Select(slot => catalogue[Quests.GetQuest(slot)]).ToList();
            foreach (var (slot, entry) in today.Index())
            {
                // rangeMax is exclusive while InRange includes both ends: a range of 3 to 6 allows
                // 3, 4 and 5.
                Assert.InRange(Quests.GetQuestCount(slot), entry.rangeMin, entry.rangeMax - 1);
                // Today is added to the list only after this loop, so days[^1] is still yesterday,
                // and day 0 has no yesterday.
                if (entry.strictlyDontRepeat && day > 0) Assert.DoesNotContain(entry.quest, days[^1]);
            }
            days.Add([.. today.Select(entry => entry.quest).Distinct()]);
            // Eleven slots were read, so fewer than eleven distinct quests means that one was
            // drawn twice.
            Assert.Equal(11, days[^1].Length);
            // What Except leaves is the booster quests not drawn today; it is empty only when both
            // came on the same day.
            Assert.NotEmpty(new[] { USE_HEADSTART_BOOSTER, USE_HEADSTART_BOOSTER_IN_COMBINATION }.Except(days[^1]));
        }

        Assert.All(days.Chunk(7), week => Assert.InRange(week.Count(day => day.Contains(FEEDBACK)), 0, 1));
        var neverDrawn = Enum.GetValues<AllQuests>().Except(days.SelectMany(day => day));
        // These two must never be drawn, and every other quest has to turn up at least once.
        Assert.Equal([MAKE_IN_APP_PURCHASE, GET_FURNITURE_BONUS], neverDrawn);
    }

    [Fact]
    public void WithoutAFeedbackFormTheFeedbackQuestIsNeverDrawn()
    {
        using var game = TestGame.Boot(Veteran);
        for (var week = 0; week < 20; week++)
        {
            // FEEDBACK may come once a week, so without the reset an earlier draw could be what
            // keeps it away.
            Quests.ResetWeeklyQuests();
            Quests.GenerateTodaysQuests();
            Assert.DoesNotContain(FEEDBACK, Quests.TodaysQuests().Select(quest => quest.Entry.quest));
        }
    }

    // The first start is on Wednesday, the fourth of March.
    [Theory]
    [InlineData("2026-03-04 23:59:00", 5, 30)]
    [InlineData("2026-03-05 00:00:05", 0, 30)]
    [InlineData("2026-03-08 23:59:00", 0, 30)]
    [InlineData("2026-03-09 00:00:05", 0, 0)]
    [InlineData("2026-04-01 09:00:00", 0, 0)]
    public void ComingBackTurnsTheDayAndTheWeekThatHavePassed(string localTime, int progress, int weeklyStars)
    {
        using var game = TestGame.Boot(Veteran);
        Quests.AddProgressForTask(EARN_GEMS, 5);
        Quests.WeeklyQuestStars = 30;

        game.SetFocus(false);
        // 8 March is the Sunday of the first week, so the next midnight clears the stars too,
        // while 5 March clears only the day's progress. 1 April is a Wednesday like the start, so
        // comparing weekdays alone would miss the weeks between.
        game.Host.Now = DateTimeOffset.Parse(localTime + " +01:00");
        game.SetFocus(true);

        Assert.Equal((progress, weeklyStars), (Quests.GetProgressForTask(EARN_GEMS), Quests.WeeklyQuestStars));
    }

    [Fact]
    public void TheTimePageIsAskedUntilItTellsTheDateAndThenRulesTheDay()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        using var network = new SystemNetwork();
        server.Start();
        // Port 0 lets the system choose a free port, so the address can be read only after Start.
        var settings = new GameSettings { TimePage = $"http://{server.LocalEndpoint}/" };
        var setup = Veteran.Having(("WatchedAdForQuest", 1)) with { Settings = settings };
        var host = setup.CreateHost();
        host.Network = network;
        using var game = new TestGame(setup.Game, host);
        var (date, answered) = ("", 0);

        Answer("some day");
        Assert.False(Quests.receivedTimeFromInternet);
        // The watched ad stays noted until a date is known; only then does it become progress of 1
        // and the note is cleared.
        Assert.True(GameConstants.WatchedAdForQuest);

        Answer("Sun, 14 Jun 2026 23:59:30 GMT");
        StepUntil(() => Quests.receivedTimeFromInternet);
        game.RunFor(1.1f);
        // The clock started 30 seconds before midnight and 1.1 seconds have been played.
        Assert.Equal("00h:00m:29s", Quests.remainingTimeForDailyQuest);
        Assert.Equal((1, false), (Quests.GetProgressForTask(WATCH_AD_FOR_2X_REWARD), GameConstants.WatchedAdForQuest));

        Quests.WeeklyQuestStars = 30;
        // Crosses midnight on the game's own count, with no new date from the server. The 14th is
        // a Sunday, so the week ends as well.
        game.RunFor(30);
        Assert.Equal((0, 0), (Quests.GetProgressForTask(WATCH_AD_FOR_2X_REWARD), Quests.WeeklyQuestStars));

        // The fetch after midnight finds the new day already drawn.
        Quests.AddProgressForTask(EARN_GEMS, 5);
        Answer("Mon, 15 Jun 2026 00:00:01 GMT");
        StepUntil(() => Quests.currentDateTime.Day == 15);
        // The 5 would be back at 0 if the fetched date had started the day a second time.
        Assert.Equal(5, Quests.GetProgressForTask(EARN_GEMS));

        // The quests are not the page's only reader, so from now on everyone who asks is told this date.
        void Answer(string text)
        {
            (var before, date) = (answered, text);
            // The count is taken as the new text is set, so only a reply that carries this text
            // ends the wait.
            StepUntil(() => answered > before);
        }

        void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            // Game and server share this thread: a frame may send a request, and the pending ones
            // are then answered before the condition is looked at.
            game.Step();
            while (server.Pending()) AnswerOne();
            return condition();
        }, GiveUp));

        void AnswerOne()
        {
            using var client = server.AcceptSocket();
            // The request is read up to the blank line that ends its headers before the reply goes
            // out.
            using var reader = new StreamReader(new NetworkStream(client));
            while (!string.IsNullOrEmpty(reader.ReadLine())) continue;
            client.Send(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nDate: {date}\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
            answered++;
        }
    }
}
