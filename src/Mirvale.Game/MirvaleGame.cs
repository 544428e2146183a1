namespace Mirvale;

/// <summary>The game as a host sees it: its scenes and its start-up steps.</summary>
public static class MirvaleGame
{
    /// <param name="settings">Without them, the shipped settings hold.</param>
    public static GameDefinition Definition(GameSettings? settings = null) => new(
    [
        new("Init", () => []),
    ])
    {
        SideBarTile = Sprite.Load("ui/side-bar"),
        BeforeFirstScene = () => GameSettings.Current = settings ?? SettingsFile.Shipped(),
    };
}
