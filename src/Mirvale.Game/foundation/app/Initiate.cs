namespace Mirvale.Foundation;

/// <summary>Gives the lasting services a moment to start, then opens the main menu.</summary>
public sealed class Initiate : Component
{
    private const float Pause = 0.2f;

    protected override void OnStart()
    {
        if (TestLaunch.Current?.Level is null) MainMenuScene.RasteriseAhead();
        StartRoutine(OpenMenu());
    }

    private static Routine OpenMenu()
    {
        yield return Wait.Seconds(Pause);
        Scenes.Load(TestLaunch.Current?.Prepare() == true ? SceneNames.Level : SceneNames.MainMenu);
    }
}
