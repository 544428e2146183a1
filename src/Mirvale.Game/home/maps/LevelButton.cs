namespace Mirvale.Home;

/// <summary>Something on the level map that can be tapped.</summary>
public abstract class IMapButton : Component
{
    public abstract void OnClick();
}

/// <summary>A level on the map. A tap starts it at once.</summary>
public sealed class LevelButton : IMapButton
{
    public int level { get; private set; }
    public ScoreStarFromMemory? stars { get; init; }
    public Label? levelNumber { get; init; }

    public static bool IsLocked(int level) => level > 1 && CurrentUser.main.GetScore(level - 1) == 0;

    public static bool IsItCurrentLevel(int level) => !IsLocked(level) && CurrentUser.main.GetScore(level) == 0;

    public void Initialize(int number)
    {
        level = number;
        levelNumber?.Text = $"{level}";
        stars?.level = level;
        stars?.Node.Active = true;
    }

    public override void OnClick()
    {
        gui_script.ins.play_match3_panel.Active = false;
        LevelAssistant.main.SelectDesign(level);
        StartLevelButton.ins?.OnClick();
    }

    /// <summary>Puts the start panel away; with a level left unfinished, goes back to the player's own level.</summary>
    public void OnClick2()
    {
        gui_script.ins.play_match3_panel.Active = false;
        if (Prefs.Has(SessionInfo.SavedLevelKey)) LevelAssistant.main.SelectDesign(GameConstants.Level);
    }
}
