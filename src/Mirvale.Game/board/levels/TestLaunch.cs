namespace Mirvale.Board;

/// <summary>
/// A developer's wish to start straight in a level, or to have the next level played by itself. With errands, every
/// level is played by itself, and <see cref="Errands"/> plays on between them.
/// </summary>
public sealed record TestLaunch(int? Level = null, bool Autoplay = false, bool RunsErrands = false)
{
    // The level list's test hooks delete these, so each wish is granted once.
    public const string LevelKey = "TestLevel";
    public const string AutoplayKey = "TestLevelAI";

    /// <summary>The wish of this run, if there is one.</summary>
    public static TestLaunch? Current { get => s_current.Value; internal set => s_current.Value = value; }
    private static readonly AppLocal<TestLaunch?> s_current = new();

    public static int? WantedLevel => Prefs.Has(LevelKey) ? Current?.Level : null;

    public static bool WantsAutoplay => Current is { RunsErrands: true } || Current is { Autoplay: true } && Prefs.Has(AutoplayKey);

    /// <summary>Sets the wishes up, and answers whether they lead straight to the level scene.</summary>
    public bool Prepare()
    {
        if (Autoplay) Prefs.SetInt(AutoplayKey, 1);
        if (Level is not { } number) return false;

        Prefs.SetInt(LevelKey, number);
        GameConstants.Level = number;
        GameConstants.MiddleOfGame = 0;
        SessionInfo.RemoveSavedSession();
        return true;
    }
}
