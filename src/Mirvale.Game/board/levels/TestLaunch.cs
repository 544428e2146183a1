namespace Mirvale.Board;

/// <summary>A developer's wish to start straight in a level, or to have the next level played by itself.</summary>
public sealed record TestLaunch(int? Level = null, bool Autoplay = false)
{
    // The level list's test hooks delete these, so each wish is granted once.
    public const string LevelKey = "TestLevel";
    public const string AutoplayKey = "TestLevelAI";

    public static int? WantedLevel => Device.IsDevMode && Prefs.Has(LevelKey) ? Prefs.GetInt(LevelKey) : null;

    public static bool WantsAutoplay => Device.IsDevMode && Prefs.Has(AutoplayKey);

    /// <summary>Call it once the first scene has brought up what lasts for the whole run.</summary>
    public void Begin()
    {
        if (Autoplay) Prefs.SetInt(AutoplayKey, 1);
        if (Level is not { } number) return;

        Prefs.SetInt(LevelKey, number);
        GameConstants.Level = number;
        GameConstants.MiddleOfGame = 0;
        SessionInfo.RemoveSavedSession();
        Scenes.Load(SceneNames.Level);
    }
}
