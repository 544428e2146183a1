/*
 * Holds the exact text handed to the scene loader, so a value must change together with the scene
 * it names. The constant's own name is no guide to that text: Level loads "Game" and HomeMap loads
 * "LevelSelect".
 */
namespace Mirvale.Foundation;

/// <summary>The names under which scenes are loaded. Room scenes are named "Room" and their number.</summary>
public static class SceneNames
{
    public const string Init = "Init";
    public const string MainMenu = "MainMenu";
    public const string Language = "Language";
    public const string Settings = "Settings";
    public const string Reward = "Reward";
    public const string Loading = "Loading";
    /// <summary>
    /// Loading.LoadBehind puts this up in place of Loading when GameConstants.isLowEnd is set.
    /// </summary>
    public const string LoadingLowEnd = "Loading_lowEnd";
    public const string Level = "Game";
    public const string Hud = "HUD";
    public const string Emporium = "Emporium";
    public const string EditName = "EditName";
    public const string Quests = "Quests";
    public const string QuestUnlocked = "QuestUnlocked";
    public const string RateApp = "RateApp";
    public const string MoreGames = "MoreGames";
    public const string HomeMap = "LevelSelect";
    /// <summary>
    /// The play button leads here until the tutorial is complete.
    /// </summary>
    public const string FirstRoom = "Room1";
    public const string DigADrain = "DigADrain";
    public const string DigADrainRoom7 = "DigADrainRoom7";
    public const string UnclogPipes = "UnclogPipes";
    public const string UnplugDevices = "UnplugDevices";
}
