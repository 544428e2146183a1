/*
 * Plays the repair games by tapping their sliders and checks the step count, the stored progress
 * and the sweep of the marker. Open boots a returning player and goes through the menu into the
 * given scene, after which the tests read the repair from its static instance. The sweep test
 * needs no scene and shows a lone slider instead.
 */
namespace Mirvale.Tests.Home;

public sealed class RepairGameTests
{
    private static TestGame Open(string scene)
    {
        var game = TestGame.Boot(new GameSetup().Returning());
        game.ReachMenu().OpenRepairGame(scene);
        return game;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyATapInTheGreenDoesAStep(bool inGreen, int stepsDone)
    {
        using var game = Open(SceneNames.DigADrain);
        // Taken before the tap, because a hit moves the game on to the next slider and
        // ActiveSlider may then be another one.
        var first = RepairSteps.ActiveSlider;
        game.TapSlider(inGreen);

        var repair = DigADrain.instance!;
        Assert.Equal(stepsDone, repair.pipeCounter);
        Assert.Equal(inGreen, first.scoreRegistered);
        Assert.Equal(inGreen, repair.pipes[0].Active);
        Assert.Equal(!inGreen, repair.cross[0].Active);
        Assert.Equal(!inGreen, repair.tutorialMsg.Active);
        // The tap that finished the first step never lands on the slider that it brought in.
        Assert.Equal(inGreen, repair.autoSliders[1].Node.Active);
        Assert.False(repair.autoSliders[1].scoreRegistered);
    }

    [Fact]
    public void TheLastStepStoresTheKeyClosesTheChapterPanelAndLeaves()
    {
        using var game = Open(SceneNames.UnplugDevices);
        var panel = new Node("MainPanel").Spawn();
        RepairGame.chapterMainPanel = panel;
        game.TapSlider().TapSlider().TapSlider();
        // Three of the four taps are in, and the key must not be stored before the last.
        Assert.Equal(0, Prefs.GetInt("DevicesUnplugged"));

        game.TapSlider();
        Assert.Equal(1, Prefs.GetInt("DevicesUnplugged"));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("StartedUnplugDevices", -1));
        Assert.All(UnplugAll.instance!.wires, wire => Assert.False(wire.Active));
        Assert.False(panel.Active);
        game.RunUntil(() => !Scenes.IsLoaded(SceneNames.UnplugDevices));
    }

    [Fact]
    public void TheMarkerTurnsAtEachEndAndSweepsInFiveSecondsByDefault()
    {
        AutoSliders sweep = null!;
        using var game = TestGame.Showing(() =>
        [
            new RectNode("Slider").Sized(400, 40).With(new Slider { Max = 100 }, sweep = new AutoSliders()),
        ]);
        // A sweep of 100 in 5 seconds is 20 a second: about 98 at 4.9 s, back at 78 by 6.1 s, and
        // about 4 on the way up again at 10.2 s.
        game.RunFor(4.9f);
        Assert.InRange(sweep.mySlider.Value, 90, 99.9f);
        game.RunFor(0.2f);
        Assert.Equal(AllDirections.Backward, sweep.curDirection);
        game.RunFor(1);
        Assert.InRange(sweep.mySlider.Value, 70, 90);
        game.RunFor(4.1f);
        Assert.Equal(AllDirections.Forward, sweep.curDirection);
        Assert.InRange(sweep.mySlider.Value, 0, 5);
    }
}
