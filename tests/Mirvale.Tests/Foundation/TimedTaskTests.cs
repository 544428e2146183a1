/*
 * Checks what the profile does as time goes by: lives that refill, unlimited lives, the daily and
 * the rewarded spin, and the network time reading. Tests move the host's clock by hand: Pass lets
 * time go by in the running game, while ComeBackAt sets a time and restarts. WaitForClock stands
 * before most timer checks, because the game needs about 20 seconds until TrueTime is known.
 */
namespace Mirvale.Tests.Foundation;

public sealed class TimedTaskTests : IDisposable
{
    private readonly TestGame _game = TestGame.Showing(() => [ProfileNodes.Assistants()]);

    /// <summary>
    /// Looked up on each use, because a restart or a scene load can put another profile in its
    /// place.
    /// </summary>
    private static CurrentUser Profile => CurrentUser.main;
    private static CurrentUser.LifeSystemTask Lives => Profile.lifeSystem;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A life takes 30 minutes. After 100 minutes three are back and 10 minutes of the next have
    /// gone, so just under 20 remain and the timer starts with 00:19. From 2 lives the same three
    /// reach the limit of 5, where the timer shows dots.
    /// </summary>
    [Theory]
    [InlineData(0, 29, 0, "00:00")]
    [InlineData(0, 100, 3, "00:19")]
    [InlineData(2, 100, 5, "...")]
    [InlineData(4, 100, 5, "...")]
    public void Lives_come_back_while_the_game_is_closed(int lives, int minutesAway, int expected, string timer)
    {
        Profile[ItemID.life] = lives;
        WaitForClock();
        ComeBackAt(_game.Host.Now.AddMinutes(minutesAway));

        Assert.Equal(expected, Profile[ItemID.life]);
        Assert.StartsWith(timer, Lives.GetTimer());
    }

    [Fact]
    public void Unlimited_lives_cost_nothing_and_after_them_a_spent_life_fades_back_in()
    {
        var heart = new Image();
        new RectNode("Heart").With(heart, new Heart { number = 4, image = heart }).Spawn();
        WaitForClock();

        ProfileAssistant.main.SetUnlimitedLivesDay();
        Assert.Equal("24:00:00", Lives.GetTimer());
        // A new grant replaces the time left and does not add to it: 24 hours become 1, and then
        // 1.5.
        ProfileAssistant.main.SetUnlimitedLivesHour();
        Assert.Equal("01:00:00", Lives.GetTimer());
        Lives.SetUnlimitedLives(1.5f);
        Lives.BurnLife();
        Assert.Equal((5, "01:30:00"), (Profile[ItemID.life], Lives.GetTimer()));

        Pass(TimeSpan.FromMinutes(90));
        Lives.BurnLife();
        _game.RunUntil(() => !Lives.IsFull(), 2);
        // With 4 lives left, the heart numbered 4 is the one refilling. Half of its 30 minutes
        // gives an alpha of 0.5.
        Pass(TimeSpan.FromMinutes(15));
        Assert.Equal(4, Profile[ItemID.life]);
        Assert.Equal(0.5f, heart.Color.A, 0.01f);
    }

    [Theory]
    [InlineData(-7)]
    [InlineData(0)]
    [InlineData(5.5)]
    public void The_daily_spin_comes_at_eight_local_time_and_missed_days_give_one(double zoneHours)
    {
        UserUtils.RemoveProfileFromDevice();
        var eight = new DateTimeOffset(2026, 3, 5, 8, 0, 0, TimeSpan.FromHours(zoneHours));
        // With no profile on the device, the game starts fresh at noon on the day before, so the
        // first spin is due in 20 hours.
        ComeBackAt(eight.AddHours(-20));
        var spins = Profile[ItemID.spin];

        // Stops two seconds short of eight, so no spin may have come yet. The three seconds run
        // below cross the hour.
        Pass(eight.AddSeconds(-2) - _game.Host.Now);
        Assert.Equal((spins, "00:00:01"), (Profile[ItemID.spin], Profile.dailySpin.GetTimer()));
        _game.RunFor(3);
        Assert.Equal((spins + 1, eight.DateTime.AddDays(1)), (Profile[ItemID.spin], Profile.dailySpin.nextFreeSpin));

        // Eight o'clock has come round five times since the last spin, yet only one more is given.
        ComeBackAt(eight.AddDays(5));
        Assert.Equal(spins + 2, Profile[ItemID.spin]);
    }

    [Fact]
    public void Moving_to_another_zone_leaves_the_daily_spin_due_at_the_same_moment()
    {
        WaitForClock();
        var due = Profile.dailySpin.nextFreeSpin!.Value;

        ComeBackAt(_game.Host.Now.ToOffset(_game.Host.Now.Offset + TimeSpan.FromHours(2)));
        // The due time is kept as local time, so the same moment reads two hours later in a zone
        // two hours ahead.
        Assert.Equal(due.AddHours(2), Profile.dailySpin.nextFreeSpin);
    }

    [Fact]
    public void A_rewarded_spin_cools_down_for_four_hours()
    {
        WaitForClock();
        Profile.rewardedSpin.GrantSpin();
        _game.RunFor(0.5f);
        Assert.Equal((2, "03:59:59"), (Profile[ItemID.spin], Profile.rewardedSpin.GetTimer()));

        Pass(TimeSpan.FromHours(4));
        // Reads the stored profile, so the end of the cooldown must have been saved and not just
        // shown.
        Assert.Null(UserUtils.ReadProfileFromDevice().rewardedSpin.nextReward);
    }

    [Fact]
    public void The_tasks_of_an_earlier_scene_never_save_their_old_profile_over_the_new_one()
    {
        Profile[ItemID.life] = 0;
        // On the second visit, a task left over from the first would write its older coin count
        // over the new one. The 21 seconds let the clock become known, and the day then brings one
        // spin per visit, on top of the first.
        for (var visit = 1; visit <= 2; visit++)
        {
            Scenes.Load("Test");
            _game.Step();
            Profile[ItemID.coin] = visit;
            Profile.Save();
            _game.RunFor(21);
            Pass(TimeSpan.FromDays(1));

            var stored = UserUtils.ReadProfileFromDevice();
            Assert.Equal((visit, 1 + visit), (stored[ItemID.coin], stored[ItemID.spin]));
        }
    }

    [Fact]
    public void A_time_server_is_read_to_the_millisecond_and_a_cut_off_reply_is_refused()
    {
        // The last eight bytes hold the time: four for the seconds up to the Unix epoch, four for
        // the fraction, where 0xC0 of 0x100 is 0.75 seconds. Cutting at 44 bytes takes the
        // fraction away.
        byte[] reply = [.. new byte[40], 0x83, 0xAA, 0x7E, 0x80, 0xC0, 0, 0, 0];
        _game.Host.Network = new TimeServer(reply);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(750), TrueTime.GetNetworkTime("time.example.org"));

        _game.Host.Network = new TimeServer(reply[..44]);
        Assert.Null(TrueTime.GetNetworkTime("time.example.org"));
    }

    private void WaitForClock()
    {
        // Checks both sides: the time must still be unknown after 19.9 seconds and known within
        // one second more.
        Assert.False(_game.TryRunUntil(() => TrueTime.IsKnown, 19.9f));
        _game.RunUntil(() => TrueTime.IsKnown, 1);
    }

    private void ComeBackAt(DateTimeOffset time)
    {
        _game.Host.Now = time;
        _game.Restart();
        WaitForClock();
    }

    private void Pass(TimeSpan time)
    {
        _game.Host.Now += time;
        _game.Step(2);
    }

    private sealed class TimeServer(byte[] reply) : INetwork
    {
        public bool IsReachable => true;

        public Task<WebResponse> GetAsync(
            Uri address, WebLimits limits, Action<WebProgress> progress, CancellationToken abort) =>
            Task.FromResult(WebResponse.Failure("This server only tells the time."));

        /// <summary>
        /// Replies only to a 48-byte request on port 123 that starts with 0x1B, so a badly formed
        /// request fails the test too.
        /// </summary>
        public byte[]? Exchange(string hostName, int port, byte[] datagram, TimeSpan timeout) =>
            (port, datagram) is (123, [0x1B, ..] and { Length: 48 }) ? reply : null;
    }
}
