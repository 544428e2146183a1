/*
 * Assembles the definition from which a host runs the game. Each call to Definition builds the
 * scene list and loads the side bar sprite at once, while the two start-up steps are only stored
 * as delegates and do their work when they are invoked. The arguments are captured by the first of
 * these steps, so they reach the shared current settings and launch only then.
 */
namespace Mirvale;

/// <summary>The game as a host sees it: its scenes and its start-up steps.</summary>
public static class MirvaleGame
{
    /// <param name="settings">Without them, the shipped settings hold.</param>
    /// <param name="launch">A developer's shortcut into a level.</param>
    public static GameDefinition Definition(GameSettings? settings = null, TestLaunch? launch = null) => new(AllScenes())
    {
        BeforeFirstScene = () =>
        {
            // The shipped settings are asked for only when this step runs and none were passed in.
            GameSettings.Current = settings ?? SettingsFile.Shipped();
            // Assigned even when null, so a shortcut left by an earlier definition does not carry
            // over.
            TestLaunch.Current = launch;
        },
        AfterFirstScene = () =>
        {
            Content.StartRuntime();
            ObjectTag.Initialize();
        },
        SideBarTile = Sprite.Load("ui/side-bar"),
    };

    /// <summary>
    /// The fixed entries pass their build methods uncalled, so listing a scene does not build it.
    /// The chapter maps are derived, one for each entry of Chapters.All, so a chapter added there
    /// needs no line here.
    /// </summary>
    private static SceneDefinition[] AllScenes() =>
    [
        new(SceneNames.Init, InitScene.Build) { Art = ["loading", "ui", "menu", "cats"] },
        new(SceneNames.MainMenu, MainMenuScene.Build),
        new(SceneNames.Language, LanguageScene.Build),
        new(SceneNames.Settings, SettingsScene.Build),
        new(SceneNames.Reward, RewardScene.Build) { Art = ["rewards", "fx"] },
        new(SceneNames.Loading, LoadingScene.Build),
        new(SceneNames.LoadingLowEnd, LoadingScene.BuildLowEnd),
        new(SceneNames.Hud, HudScene.Build) { Art = ["home", "ui", "bonus"] },
        new(SceneNames.Emporium, EmporiumScene.Build) { Art = ["cats", "home", "ui"] },
        new(SceneNames.EditName, EditNameScene.Build),
        new(SceneNames.Quests, QuestsScene.Build) { Art = ["rewards", "ui"] },
        new(SceneNames.QuestUnlocked, QuestUnlockedScene.Build) { Art = ["rewards"] },
        new(SceneNames.RateApp, RateAppScene.Build) { Art = ["characters", "ui"] },
        new(SceneNames.MoreGames, MoreGamesScene.Build) { Art = ["ui"] },
        new(EventRewardSystem.LevelsScene, EventsScene.Build) { Art = ["events", "ui"] },
        new(SceneNames.Level, LevelScene.Build) { Art = ["pieces", "level", "fx", "ui", "wheel", "store", "events"] },
        new(SceneNames.HomeMap, HomeMapScene.Build) { Art = ["map"] },
        new(SceneNames.DigADrain, PipeRepairScenes.BuildDigADrain) { Art = ["repairs", "ui"] },
        new(SceneNames.DigADrainRoom7, PipeRepairScenes.BuildDigADrainRoom7) { Art = ["repairs", "ui"] },
        new(SceneNames.UnclogPipes, PipeRepairScenes.BuildUnclogPipes) { Art = ["repairs", "ui"] },
        new(SceneNames.UnplugDevices, UnplugDevicesScene.Build) { Art = ["repairs", "ui"] },
        .. Chapters.All.Select(ChapterMapScene.Definition),
        .. RoomScene.Shipped,
    ];
}
