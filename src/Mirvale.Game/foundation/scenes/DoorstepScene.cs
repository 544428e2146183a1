/*
 * Builds a canvas with a cat, a play button and a way back to the main menu. A tap on play looks
 * up the scene's Arrival component and has it start loading the level.
 */
namespace Mirvale.Foundation;

/// <summary>The hall that the menu leads into for as long as the house has no rooms and no map.</summary>
public static class DoorstepScene
{
    public static Node[] Build() =>
    [
        Canvas.Create("Doorstep", default).With(new Arrival()).Holding(
            Picture("loading/panorama"),
            SittingCat.Tappable(Coat.Ginger, 0.56f).At(-290, -560),
            PlayButton().At(0, -740),
            RoundButton("Back", "ui/icon-back", () => Scenes.Load(SceneNames.MainMenu), 130).At(Anchor.TopLeft, 96, -96)),
    ];

    private static RectNode PlayButton()
    {
        var button = TextButton(ButtonTone.Primary, "", () => Scenes.Find<Arrival>()!.Play(), 640, 214, "ui/icon-play");
        // The level is read here, once, so a later change does not reach the caption.
        button.Find("Face/Label")!.Require<Label>().SetTerm("play_level", GameConstants.Level);
        return button.Named("PlayLevel");
    }

    private sealed class Arrival : Component
    {
        private RoutineHandle? _leaving;

        /// <summary>
        /// A second tap finds the handle set and starts no second load.
        /// </summary>
        public void Play() => _leaving ??= StartRoutine(Loading.LoadBehind(SceneNames.Level));

        protected override void OnStart()
        {
            Loading.Dismiss();
            AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        }
    }
}
