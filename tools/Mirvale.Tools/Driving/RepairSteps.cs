namespace Mirvale.Tools;

/// <summary>Plays the repair games: opens one over the current screen and taps its sliders.</summary>
public static class RepairSteps
{
    /// <summary>The repair game that is open.</summary>
    public static RepairGame? OpenRepair => Scenes.Find<RepairGame>();

    /// <summary>The slider of the step that is being played.</summary>
    public static AutoSliders ActiveSlider =>
        OpenRepair!.autoSliders.First(slider => slider.Node.IsActiveInScene && !slider.scoreRegistered);

    extension<T>(T game) where T : GameDriver
    {
        public T OpenRepairGame(string scene)
        {
            Scenes.LoadOnTop(scene);
            game.RunUntil(() => OpenRepair is not null);
            return game;
        }

        /// <summary>Waits until the marker of the step being played is in or out of its green zone, and taps.</summary>
        public T TapSlider(bool inGreen = true)
        {
            var slider = ActiveSlider;
            game.RunUntil(() => slider.IsInGreenZone(slider.mySlider.Value) == inGreen);
            game.ClickAt(Vector2.Zero);
            return game;
        }

        /// <summary>Taps every remaining step in the green.</summary>
        public T FinishRepair()
        {
            var repair = OpenRepair!;
            while (!repair.IsDone) game.TapSlider();
            return game;
        }
    }
}
