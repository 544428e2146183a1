namespace Mirvale.LevelScreen;

/// <summary>The play button of the start panel.</summary>
public sealed class StartLevelButton : Component
{
    public static StartLevelButton? ins { get => s_ins.Value.OrNull(); private set => s_ins.Value = value; }
    private static readonly AppLocal<StartLevelButton?> s_ins = new();

    public void OnClick()
    {
        var screen = gui_script.ins;
        if (screen.gameStarted) return;

        screen.gameStarted = true;
        SessionAssistant.main.StartSession((SessionInfo?)null);
        GameConstants.WatchedAdFor3MovesBool = false;
        screen.gameStartTime = Time.Now;
        screen.levelStartTime = Time.Real;
        GameConstants.WatchedAdFor3Moves = 0;

        // A level that teaches gets its bombs when the lesson is over.
        if (!screen.tutorialLevels.Contains(screen.currentLevel)) screen.ShowBombAnimations();
    }

    protected override void OnCreate() => ins = this;
}
