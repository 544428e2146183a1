/*
 * Spins the fortune wheel from the start panel and checks what it pays, when the daily spin
 * arrives and when a video spin can be asked for. Rig takes a setter for the weights of the
 * prizes, so a test can choose which one comes up next. Spin then presses the button and waits for
 * the wheel to stop, after which the tests compare item counts, the slot under the pointer and the
 * profile on the device. The number of spins lives in the current user's profile, and a test sets
 * or reads it there around each turn.
 */
using Mirvale.Tests.Rules;
using static Mirvale.Tests.Rewards.StartPanelFixtures;

namespace Mirvale.Tests.Rewards;

public sealed class FortuneWheelTests
{
    private const float SpinLimit = 20;

    private static SpinWheel Wheel => Scenes.Find<SpinWheel>()!;
    private static List<SpinWheelAssistant.Reward> Prizes => SpinWheelAssistant.main.rewards;
    private static int Spins => CurrentUser.main[ItemID.spin];

    [Fact]
    public void TheWheelStopsUnderThePointerOnEverySlotThatItPaysAndThePrizesAreKept()
    {
        using var game = AtStartPanel();
        game.Open("OpenWheel", SpinWheel.PageName);
        // Several slots may give the same item, so the expected counts are kept once per item and
        // grow from slot to slot.
        var kept = Prizes.Select(prize => prize.item).Distinct().ToDictionary(item => item, ItemStock.Count);

        foreach (var prize in Prizes)
        {
            Rig(Prizes, prize, (entry, weight) => entry.weight = weight);
            CurrentUser.main[ItemID.spin] = 1;
            // The one spin handed out is used up by the turn, so the count starts from 0 again. A
            // slot that pays spins then adds its count to that 0.
            kept[ItemID.spin] = 0;
            Spin(game);

            kept[prize.item] += prize.count;
            Assert.Equal(kept[prize.item], ItemStock.Count(prize.item));
            // The slot is found by position on the screen, apart from the rigged weight, so a
            // wheel that pays one prize and stops at another fails here.
            Assert.Same(Wheel.items[prize], SlotUnderPointer());
            Assert.InRange(SpinWheelDot.Apart(Wheel.items[prize].Node.Rotation, 0), 0, 15);
        }

        // The level scene copies its own keys over the profile's counts of gems and board boosters.
        game.KillAndRestart();
        game.OpenLevelScene();
        // The counts are read through both ItemStock and the profile, since after a restart the
        // two must agree.
        Assert.All(kept, pair => Assert.Equal(pair.Value, ItemStock.Count(pair.Key)));
        Assert.All(kept, pair => Assert.Equal(pair.Value, CurrentUser.main[pair.Key]));
    }

    [Fact]
    public void TheDailySpinComesOnceADayAndWithoutASpinTheWheelStaysStill()
    {
        using var game = AtStartPanel();
        game.Open("OpenWheel", SpinWheel.PageName);
        // A prize other than a spin is chosen, so that each turn lowers the number of spins by
        // exactly one.
        Rig(Prizes, Prizes.First(prize => prize.item != ItemID.spin), (entry, weight) => entry.weight = weight);
        Assert.Equal(1, Spins);
        Spin(game);
        Assert.Equal(0, Spins);

        var stock = Stock();
        var angle = Wheel.wheel.LocalRotation;
        game.Click("Spin");
        // A press without a spin only plays the short notice. The stock and the angle are compared
        // once it has ended.
        game.RunUntil(() => Wheel.notEnoughSpins.IsPlaying(SpinWheel.ShortOfSpins), 0.2f);
        game.RunUntil(() => !Wheel.spinnig && !Wheel.notEnoughSpins.IsPlaying(), 2);
        Assert.Equal(stock, Stock());
        Assert.Equal(angle, Wheel.wheel.LocalRotation);

        var morning = game.Host.Now.Date.AddDays(1).AddHours(8);
        // The hours count from eight the next morning. Just before it there is no spin, just after
        // it there is one, at 23.9 hours still one, and past 24 hours a second is added to the
        // unused first.
        foreach (var (hours, spins) in new[] { (-0.01, 0), (0.01, 1), (23.9, 1), (24.01, 2) })
        {
            game.Host.Now = new DateTimeOffset(morning.AddHours(hours), game.Host.Now.Offset);
            game.Step(2);
            Assert.Equal(spins, Spins);
        }
        Spin(game);
        Assert.Equal(1, Spins);
        Spin(game);
        Assert.Equal(0, UserUtils.ReadProfileFromDevice()[ItemID.spin]);

        // Leaves the wheel and starts a level, to show that the start panel still works
        // afterwards.
        game.PressKey(Key.Escape);
        game.WaitForPage(PageNames.Start);
        game.StartLevel();
    }

    [Fact]
    public void TheVideoSpinCanBeAskedForOnlyWhileANetworkHasAVideo()
    {
        using var game = AtStartPanel();
        game.Open("OpenWheel", SpinWheel.PageName);
        Assert.False(Wheel.rewardedSpinButton.Interactable);

        game.PressKey(Key.Escape);
        game.WaitForPage(PageNames.Start);
        Advertising.main.integrations.Add(new Services.AdTests.EagerNetwork { typeMask = AdType.Rewarded });
        // The page is opened anew after the network is added, and only then is the button read
        // again.
        game.Open("OpenWheel", SpinWheel.PageName);
        Assert.True(Wheel.rewardedSpinButton.Interactable);
    }

    /// <summary>
    /// Lists the counts in the order of the enum, so that two snapshots can be compared as lists.
    /// </summary>
    private static List<int> Stock() => [.. Enum.GetValues<ItemID>().Select(ItemStock.Count)];

    /// <summary>Spins, and presses again while the wheel turns.</summary>
    private static void Spin(TestGame game)
    {
        game.Click("Spin");
        Assert.True(Wheel.spinnig);
        // This press falls while the wheel turns and must not cost another spin, or the counts in
        // the tests would be one too low.
        game.Click("Spin");
        game.RunUntil(() => !Wheel.spinnig, SpinLimit);
    }

    private static SpinWhellItem SlotUnderPointer()
    {
        var pointer = GameDriver.ActiveNodes("pointer").Single().Position;
        // Takes the slot whose icon is nearest to the pointer on the screen.
        return Wheel.items.Values.MinBy(slot => Vector2.Distance(slot.icon.Node.Position, pointer))!;
    }
}
