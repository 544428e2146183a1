namespace Mirvale.Foundation;

/// <summary>The hall that the menu leads into for as long as the house has no rooms and no map.</summary>
public static class DoorstepScene
{
    public static Node[] Build() =>
    [
        Canvas.Create("Doorstep", default).With(new Arrival()).Holding(
            Picture("loading/panorama"),
            SittingCat.Tappable(Coat.Ginger, 0.8f).At(0, -600),
            RoundButton("Back", "ui/icon-back", () => Scenes.Load(SceneNames.MainMenu), 130).At(Anchor.TopLeft, 96, -96)),
    ];

    private sealed class Arrival : Component
    {
        protected override void OnStart()
        {
            Loading.Dismiss();
            AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        }
    }
}
