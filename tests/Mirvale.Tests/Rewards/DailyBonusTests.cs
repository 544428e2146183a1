using System.Net;
using System.Net.Sockets;
using System.Text;
using Mirvale.Tests.Home;
using static Mirvale.Rewards.AllQuests;

namespace Mirvale.Tests.Rewards;

public sealed class DailyBonusTests
{
    /// <summary>The first day of play after the Sunday, which begins a quest week.</summary>
    private const int FirstDayOfSecondWeek = 5;

    /// <summary>The day whose first quest gift is looked at and left, to be paid the next morning.</summary>
    private const int GiftLeftDay = 2;

    private const int FirstDailyTier = 20;
    private const string DailyClaim = "RewardPanel/Window/DailyButtons/Claim";

    // Level 20 opens the quests as well as the bonus.
    private static readonly GameSetup Veteran = new GameSetup().InLevel(20).BonusDue().Having(("FirtAnimationQuest", 1));

    /// <summary>Wednesday, the fourth of March, at nine in the morning.</summary>
    private static readonly DateTimeOffset FirstMorning = new(2026, 3, 4, 9, 0, 0, TimeSpan.FromHours(1));

    /// <summary>Nine days of play from that Wednesday. The Monday after the Sunday is missed.</summary>
    private static readonly DateTimeOffset[] Mornings =
        [.. Enumerable.Range(0, 10).Where(day => day != 5).Select(day => FirstMorning.AddDays(day))];

    private static DailyRewardHandler Bonus => DailyRewardHandler.instance!;
    private static QuestManager Quests => QuestManager.Required;

    private static int UnlimitedMinutes => (int)Math.Max(0,
        Math.Round((EnergyManager.Instance.Storage.GetDateTimeData("infiniteEnergy") - Device.Now).TotalMinutes));

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void TheRoomScreenOffersTheBonusFromLevelThirteen(int level, bool isOffered)
    {
        using var game = TestGame.Boot(Veteran.Having(("Level", level))).ReachMenu().EnterRoom(1);
        game.RunFor(1);
        Assert.Equal((isOffered, isOffered), (game.OffersBonus, DailyRewardHandler.instance is not null));
    }

    [Theory]
    [InlineData("watch", 2)]
    [InlineData("close", 1)]
    [InlineData("escape", 1)]
    [InlineData("watch kill", 2)]
    public void OnlyAWholeVideoDoublesTheGiftAndTheDoublingWaitsWithIt(string steps, int factor)
    {
        using var network = new WatchedNetwork();
        using var game = Boot(Veteran, network);
        game.ReachMenu().EnterRoom(1).OpenTodaysGift();
        var (gift, before) = (Offered().Single(), Stock());

        game.Click("Double");
        game.RunUntil(() => Outside.IsOpen);
        if (steps == "close") game.Click("Close");
        if (steps == "escape") game.PressKey(Key.Escape);
        game.RunUntil(() => !Outside.IsOpen);
        if (steps.EndsWith("kill"))
        {
            game.KillAndRestart();
            game.ReachMenu().EnterRoom(1).OpenTodaysGift();
        }

        var shown = gift with { Amount = gift.Amount * factor };
        Assert.Equal((shown, factor == 1), (Offered().Single(), game.CanClick("Double")));
        game.Click("Collect");
        before[gift.Kind.ToString()] += gift.Amount * factor;
        Assert.Equal(before, Stock());
    }

    [Fact]
    public void AGiftKeptFromALongerListIsDrawnAnewAndWithoutItsVideo()
    {
        var setup = Veteran.Having(
            ("DailyBonusCollectedRandom1", 0), ("DailyBonusRandom1", 99), ("DailyBonusDoubled", 1));
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(1).OpenTodaysGift();
        var (gift, before) = (Offered().Single(), Stock());
        game.Click("Collect");

        before[gift.Kind.ToString()] += gift.Amount;
        Assert.Equal(before, Stock());
        Assert.Contains(Bonus.dailyBonus, entry => (entry.RewardType, entry.Amount) == gift);
    }

    [Fact]
    public void ATimePageIsAskedUntilItAnswersAndItsTimeIsReadInTheDevicesZone()
    {
        using var page = new TimePage();
        using var network = new SystemNetwork();

        // The last bonus was taken on Tuesday the third, in a zone an hour ahead of the page's.
        var taken = new GameSetup().InLevel(14).Having(
            (BonusSteps.NextClaimYear, 2026), ("dailyBonusdateTime.Month", 3), ("dailyBonusdateTime.Day", 4));
        var setup = taken with { Settings = new GameSettings { TimePage = page.Address } };
        using var game = Boot(setup, network, new DateTimeOffset(2026, 3, 4, 0, 30, 0, TimeSpan.FromHours(1)));
        game.ReachMenu().EnterRoom(1);

        page.Answer(game, "some day");
        Assert.True(page.StepUntil(game, () => UIManagerMirvale.Required.dailyLoginDone));
        Assert.False(Bonus.receivedTimeFromInternet || Bonus.background.Active);

        page.Answer(game, "Tue, 03 Mar 2026 23:30:00 GMT");
        Assert.True(page.StepUntil(game, () => game.OffersBonus));
        Assert.Equal(new DateTime(2026, 3, 4, 0, 30, 0), Bonus.currentDateTimeAll);
    }

    /// <summary>
    /// Nine mornings of play over ten days, with the game closed in between, and cut off by a power cut every third
    /// time. Each day checks the quests, the bonus and the free spin; a day's stock must be the last one's with exactly
    /// what the day offered added.
    /// </summary>
    [Fact]
    public void NineDaysOverASundayPayEachDaysThingsOnceAndLoseNone()
    {
        using var network = new WatchedNetwork();
        using var game = Boot(Veteran, network, FirstMorning);
        var stock = Stock();
        foreach (var (day, morning) in Mornings.Index())
        {
            if (day > 0) ComeBackAt(game, morning, cutOff: day % 3 == 0);
            game.ReachMenu();

            // Yesterday's unlimited lives have run out by the morning.
            stock[nameof(ERewardType.InfiniteHeart)] = 0;
            QuestsOfTheMorning(day, morning);

            game.EnterRoom(1);
            TakeTheBonus(game, day, stock);
            ClaimTheQuestGifts(game, day, stock);
            SpinInALevel(game, day);
            Assert.Equal(stock, Stock());

            if (day is 1 or 4) ComeBackLater(game, stock);
        }
    }

    private static TestGame Boot(GameSetup setup, INetwork network, DateTimeOffset? now = null)
    {
        var host = setup.CreateHost();
        host.Network = network;
        host.Now = now ?? host.Now;
        return new TestGame(setup.Game, host);
    }

    private static void ComeBackAt(TestGame game, DateTimeOffset time, bool cutOff)
    {
        game.Host.Now = time;
        if (cutOff) game.KillAndRestart();
        else game.Restart();
    }

    /// <summary>The first start of a day draws its quests, and the first after a Sunday resets the week.</summary>
    private static void QuestsOfTheMorning(int day, DateTimeOffset morning)
    {
        Assert.Equal(InternetClock.DayText(morning.DateTime), Prefs.GetString("DailyQuestStartDate"));
        Assert.Equal(Quests.dailyQuestsCoutMax, Quests.GeneratedTasks.Count);
        Assert.Equal(0, Quests.GetProgressForTask(COLLECT_DAILY_LOGIN_BONUS));

        // Ten stars a day stand in for those of completed quests, to which the claims' own reports may add; the week
        // starts again from none.
        var daysOfThisWeek = day < FirstDayOfSecondWeek ? day : day - FirstDayOfSecondWeek;
        if (daysOfThisWeek == 0) Assert.Equal(0, Quests.WeeklyQuestStars);
        else Assert.InRange(Quests.WeeklyQuestStars, 10 * daysOfThisWeek, int.MaxValue);
        Quests.WeeklyQuestStars += 10;
    }

    private static void TakeTheBonus(TestGame game, int day, SortedDictionary<string, int> stock)
    {
        game.RunUntil(() => game.OffersBonus);
        var today = day % DailyRewardHandler.Days;
        Assert.Equal(today, Bonus.currnetDailyBonus);
        var ticks = Enumerable.Range(0, DailyRewardHandler.Days).Select(tab => tab < today);
        Assert.Equal(ticks, Bonus.confirmImages.Select(tick => tick.Active));

        game.OpenTodaysGift();
        var offered = Offered();
        if (day == 2)
        {
            // Cut off with the gift on show: the same gift waits.
            game.KillAndRestart();
            game.ReachMenu().EnterRoom(1).OpenTodaysGift();
            Assert.Equal(offered, Offered());
            Assert.Empty(Quests.GeneratedTasks);
        }
        if (today == DailyRewardHandler.Days - 1)
        {
            game.Click("Double");
            game.RunUntil(() => Bonus.amount == 2, 60);
            offered = [.. offered.Select(gift => gift with { Amount = 2 * gift.Amount })];
            Assert.Equal(offered, Offered());
        }

        game.Click("Collect");
        foreach (var (kind, amount) in offered) stock[kind.ToString()] += amount;
        Assert.Equal(1, Quests.GetProgressForTask(COLLECT_DAILY_LOGIN_BONUS));
        game.RunUntil(() => !Bonus.background.Active, 2);
    }

    /// <summary>
    /// The day's stars open its first gift box, which the player claims; on one day it is looked at and left, and the
    /// next morning it is offered and paid first, before that day's own.
    /// </summary>
    private static void ClaimTheQuestGifts(TestGame game, int day, SortedDictionary<string, int> stock)
    {
        // The stars that the day's quests give; the quests' own tests earn them by their deeds.
        Quests.DailyQuestStars = FirstDailyTier;
        game.OpenQuests();
        for (var offer = day == GiftLeftDay + 1 ? 2 : 1; offer > 0; offer--)
        {
            game.RunUntil(() => game.CanClick(DailyClaim));
            var gift = Assert.Single(QuestUI.instance!.ShownOffer!.Rewards);
            Assert.Equal(RewardH.AllRewards.GEMS, gift.Kind);
            if (day == GiftLeftDay) break;
            game.Click(DailyClaim);
            stock[nameof(ERewardType.Fish)] += gift.Amount;
        }
        Assert.Equal(day != GiftLeftDay, Quests.GetDailyQuestClaimedAt(FirstDailyTier));
        Scenes.Unload(SceneNames.Quests);
        game.RunUntil(() => QuestUI.instance is null);
    }

    /// <summary>The first day's spin is the new profile's; each later morning brings one, the missed day none.</summary>
    private static void SpinInALevel(TestGame game, int day)
    {
        Scenes.Load(SceneNames.Level);
        game.RunUntil(() => TrueTime.IsKnown, 25);
        game.Step(2);
        Assert.Equal(1 + day, CurrentUser.main[ItemID.spin]);
    }

    /// <summary>Later the same day there is nothing more to take, and nothing is drawn again.</summary>
    private static void ComeBackLater(TestGame game, SortedDictionary<string, int> stock)
    {
        game.Host.Now += TimeSpan.FromHours(5);
        game.Restart();
        game.ReachMenu().EnterRoom(1).RunFor(2);
        Assert.Equal((false, true), (game.OffersBonus, UIManagerMirvale.Required.dailyLoginDone));
        Assert.Equal((0, 1), (Quests.GeneratedTasks.Count, Quests.GetProgressForTask(COLLECT_DAILY_LOGIN_BONUS)));
        Assert.Equal(stock, Stock());
    }

    /// <summary>Every balance or stock that a gift can raise.</summary>
    private static SortedDictionary<string, int> Stock() => new()
    {
        [nameof(ERewardType.Fish)] = GameConstants.Gems,
        [nameof(ERewardType.Stars)] = GameConstants.Coins,
        [nameof(ERewardType.Tornado)] = GameConstants.tornado,
        [nameof(ERewardType.Glove)] = GameConstants.glove,
        [nameof(ERewardType.Firework)] = GameConstants.fireworks,
        [nameof(ERewardType.BombBoost1)] = GameConstants.BombBoost1Count,
        [nameof(ERewardType.BombBoost2)] = GameConstants.BombBoost2Count,
        [nameof(ERewardType.BombBoost3)] = GameConstants.BombBoost3Count,
        [nameof(ERewardType.InfiniteHeart)] = UnlimitedMinutes,
    };

    /// <summary>What the opened box shows, as its first card reads: one gift, or on the seventh day two.</summary>
    private static List<(ERewardType Kind, int Amount)> Offered()
    {
        List<DailyBonusData> gifts = Bonus.currnetDailyBonus < DailyRewardHandler.Days - 1
            ? [Bonus.dailyBonus[GameConstants.DailyBonusRandom1]]
            : [Bonus.dailyBonusReward1[GameConstants.DailyBonusRandom2],
                Bonus.dailyBonusReward2[GameConstants.DailyBonusRandom2]];
        Assert.StartsWith($"+{gifts[0].Amount * Bonus.amount}", Bonus.giftContaienrGift1TextElement.Text);
        return [.. gifts.Select(gift => (gift.RewardType, gift.Amount * Bonus.amount))];
    }

    /// <summary>A web server on this machine whose answers carry a date that the test chooses.</summary>
    private sealed class TimePage : IDisposable
    {
        private static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);
        private readonly TcpListener _server = new(IPAddress.Loopback, 0);

        private string _date = "";
        private int _answered;

        public TimePage() => _server.Start();

        public string Address => $"http://{_server.LocalEndpoint}/";

        /// <summary>
        /// From now on gives this date to everyone who asks, since the bonus is not the page's only reader, and runs
        /// the game until someone has been told it.
        /// </summary>
        public void Answer(TestGame game, string date)
        {
            (var answered, _date) = (_answered, date);
            Assert.True(StepUntil(game, () => _answered > answered));
        }

        /// <summary>The answer comes over a real socket, so the frames wait for it.</summary>
        public bool StepUntil(TestGame game, Func<bool> condition) => SpinWait.SpinUntil(() =>
        {
            game.Step();
            while (_server.Pending()) AnswerOne();
            return condition();
        }, GiveUp);

        public void Dispose() => _server.Stop();

        private void AnswerOne()
        {
            using var client = _server.AcceptSocket();
            using var reader = new StreamReader(new NetworkStream(client));
            while (!string.IsNullOrEmpty(reader.ReadLine())) continue;
            client.Send(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nDate: {_date}\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
            _answered++;
        }
    }
}
