/*
 * Checks how EnergyManager refills lives by the device's clock and how unlimited lives are
 * counted. The constructor stores one life before creating the manager, and Pass moves the host's
 * clock and then steps the game so the manager can react.
 */
namespace Mirvale.Tests.Foundation;

public sealed class EnergyManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();
    private readonly EnergyManager _lives;

    public EnergyManagerTests()
    {
        Prefs.SetInt("lifes", 1);
        _lives = new EnergyManager { storage = new DateTimeHandler() };
        TestGame.Spawn(_lives);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bought_life_starts_the_countdown_and_lives_then_come_every_half_hour_until_full()
    {
        Pass(TimeSpan.FromHours(1));
        // A missing life alone does not start the countdown; an hour passes and the count stays at
        // 1.
        Assert.Equal((1, ""), (_lives.energyCount, _lives.differenceTime));

        _lives.AddEnergy();
        Pass(TimeSpan.FromMinutes(18));
        // With 2 of 5 lives, the full count is 11:59 (719 seconds) plus two more half hours away.
        Assert.Equal(("11:59", 719 + 3600), (_lives.differenceTime, _lives.NotificationDuration()));

        Pass(TimeSpan.FromMinutes(22));
        // After 40 minutes one life has come, and the next is due at 60.
        Assert.Equal((3, "19:59"), (_lives.energyCount, _lives.differenceTime));

        Pass(TimeSpan.FromDays(1));
        Assert.Equal((5, false), (GameConstants.lifes, _lives.timerActive));
    }

    [Theory]
    [InlineData(2, "02:29:59")]
    [InlineData(24, "24:29:59")]
    public void Unlimited_lives_fill_the_count_and_add_to_what_is_left(int hours, string shown)
    {
        _lives.ActivateInfiniteLife(Device.Now.AddMinutes(30));
        _lives.ActivateInfiniteLife(Device.Now.AddHours(hours));
        _game.Step();
        // The 30 minutes left are added to the new span, and hours run past 24 instead of turning
        // into days.
        Assert.Equal((5, true, shown), (_lives.energyCount, _lives.InfiniteLifeActive, _lives.differenceTime));

        Pass(TimeSpan.FromHours(hours + 0.5));
        Assert.False(_lives.InfiniteLifeActive);
    }

    private void Pass(TimeSpan time)
    {
        _game.Host.Now += time;
        _game.Step(5);
    }
}
