/*
 * Gives the game's saved state as static properties, each over a key of Prefs. Nothing is cached
 * here: a getter asks the store each time and supplies a default for a key that was never written.
 * The exception is lifes, which reads the count held by EnergyManager but writes the stored key.
 * Setters take values as they come, without range checks, so callers keep balances and counts
 * sensible. The key strings are the save format: several differ from the property's name, and
 * changing one loses what players have stored under it. The methods at the end build their keys
 * from a room or level.
 */
namespace Mirvale.Foundation;

// One property for each stored key. Every setter saves.
public sealed partial class GameConstants
{
    // Progress and balances

    /// <summary>The level that the play buttons start.</summary>
    public static int Level { get => Prefs.GetInt("Level", 1); set => Saved.Set("Level", value); }

    /// <summary>The main level, kept while an event level takes its place.</summary>
    public static int OriginalLevel
    {
        // The default is 1, not the present Level. With Level at 42 and this key never written, a
        // read gives 1, so the main level has to be stored here before an event level replaces it.
        get => Prefs.GetInt("OriginalLevel", 1);
        set => Saved.Set("OriginalLevel", value);
    }

    /// <summary>
    /// A change such as Coins -= 80 is a read followed by a write, with no floor: from 50 it stores
    /// -30. Check the balance before spending.
    /// </summary>
    public static int Coins { get => Prefs.GetInt("Coins"); set => Saved.Set("Coins", value); }
    public static int Gems { get => Prefs.GetInt("Gems"); set => Saved.Set("Gems", value); }

    public static int TotalStarsCollected
    {
        get => Prefs.GetInt("TotalStarsCollected");
        set => Saved.Set("TotalStarsCollected", value);
    }

    public static int TaskCompleted { get => Prefs.GetInt("TaskCompleted"); set => Saved.Set("TaskCompleted", value); }

    // Boosters

    public static int tornado { get => Prefs.GetInt("tornado", 3); set => Saved.Set("tornado", value); }
    /// <summary>
    /// As with the other boosters, the starting stock of 3 is only a default and is not written by
    /// reading. The first use reads 3 and stores 2; from then on the stored number counts, and a
    /// stored 0 stays 0.
    /// </summary>
    public static int glove { get => Prefs.GetInt("glove", 3); set => Saved.Set("glove", value); }
    public static int fireworks { get => Prefs.GetInt("fireworks", 3); set => Saved.Set("fireworks", value); }

    /// <summary>
    /// The stock that the player owns, kept between runs. The similarly named bombBoost1 is a
    /// separate value that lasts for one run only.
    /// </summary>
    public static int BombBoost1Count
    {
        get => Prefs.GetInt("BombBoost1Count", 3);
        set => Saved.Set("BombBoost1Count", value);
    }

    public static int BombBoost2Count
    {
        get => Prefs.GetInt("BombBoost2Count", 3);
        set => Saved.Set("BombBoost2Count", value);
    }

    public static int BombBoost3Count
    {
        get => Prefs.GetInt("BombBoost3Count", 3);
        set => Saved.Set("BombBoost3Count", value);
    }

    /// <summary>
    /// Stored, unlike bombBoost1, so the mark outlives a restart of the app in the middle of a
    /// level. It is independent of the count: setting it takes nothing from the stock.
    /// </summary>
    public static bool bombBoost1Used
    {
        get => Saved.Flag("bombBoost1Used");
        set => Saved.Set("bombBoost1Used", value);
    }

    public static bool bombBoost2Used
    {
        get => Saved.Flag("bombBoost2Used");
        set => Saved.Set("bombBoost2Used", value);
    }

    public static bool bombBoost3Used
    {
        get => Saved.Flag("bombBoost3Used");
        set => Saved.Set("bombBoost3Used", value);
    }

    // The level in progress

    /// <summary>1 while a level is unfinished; the next start goes straight back into it.</summary>
    public static int MiddleOfGame { get => Prefs.GetInt("MiddleOfGame"); set => Saved.Set("MiddleOfGame", value); }

    public static int RestartCount { get => Prefs.GetInt("RestartCount"); set => Saved.Set("RestartCount", value); }

    /// <summary>
    /// Stored so that the number outlives the run, as MiddleOfGame does; neither setter touches the
    /// other's key, so whoever leaves or resumes a level has to keep the two in step.
    /// </summary>
    public static int MovesLeftCount
    {
        get => Prefs.GetInt("MovesLeftCount");
        set => Saved.Set("MovesLeftCount", value);
    }

    public static int WatchedAdFor3Moves
    {
        get => Prefs.GetInt("WatchedAdFor3Moves");
        set => Saved.Set("WatchedAdFor3Moves", value);
    }

    /// <summary>
    /// A key of its own beside the number in WatchedAdFor3Moves. Writing one leaves the other as it
    /// was, so a reset has to cover both.
    /// </summary>
    public static bool WatchedAdFor3MovesBool
    {
        get => Saved.Flag("WatchedAdFor3MovesBool");
        set => Saved.Set("WatchedAdFor3MovesBool", value);
    }

    public static int WatchedAdOnLevelEnd
    {
        get => Prefs.GetInt("WatchedAdOnLevelEnd");
        set => Saved.Set("WatchedAdOnLevelEnd", value);
    }

    /// <summary>
    /// The key is the shorter AdWatchedOnce, so a search of the store for the property's name finds
    /// nothing.
    /// </summary>
    public static bool AdWatchedOnceInMatchThree
    {
        get => Saved.Flag("AdWatchedOnce");
        set => Saved.Set("AdWatchedOnce", value);
    }

    // The home

    /// <summary>The name of the room scene that the player is in, or returns to.</summary>
    public static string levelToStart
    {
        // No default is given here, so callers have to be ready for a save in which no room has
        // been stored yet.
        get => Prefs.GetString("levelToStart");
        set => Saved.Set("levelToStart", value);
    }

    public static int InsideRoom { get => Prefs.GetInt("InsideRoom"); set => Saved.Set("InsideRoom", value); }

    public static int CataLogUnlocked
    {
        get => Prefs.GetInt("CataLogUnlocked");
        set => Saved.Set("CataLogUnlocked", value);
    }

    public static int AccessoriesPurchased
    {
        get => Prefs.GetInt("AccessoriesPurchased");
        set => Saved.Set("AccessoriesPurchased", value);
    }

    public static int autoStoreCount
    {
        get => Prefs.GetInt("autoStoreCount");
        set => Saved.Set("autoStoreCount", value);
    }

    // Rewards

    public static int LastBoosterValue
    {
        get => Prefs.GetInt("LastBoosterValue");
        set => Saved.Set("LastBoosterValue", value);
    }

    public static int RewardOpened { get => Prefs.GetInt("RewardOpened"); set => Saved.Set("RewardOpened", value); }

    public static int DailyBonusCount
    {
        get => Prefs.GetInt("DailyBonusCount");
        set => Saved.Set("DailyBonusCount", value);
    }

    public static int DailyBonusRandom1
    {
        get => Prefs.GetInt("DailyBonusRandom1");
        set => Saved.Set("DailyBonusRandom1", value);
    }

    public static int DailyBonusRandom2
    {
        get => Prefs.GetInt("DailyBonusRandom2");
        set => Saved.Set("DailyBonusRandom2", value);
    }

    /// <summary>
    /// A key that was never written reads as collected, so a new save has nothing to claim until
    /// false is stored here.
    /// </summary>
    public static bool DailyBonusCollectedRandom1
    {
        get => Saved.Flag("DailyBonusCollectedRandom1", true);
        set => Saved.Set("DailyBonusCollectedRandom1", value);
    }

    /// <summary>
    /// Follows the same rule as the first flag but has its own key, so each of the two bonuses is
    /// opened and collected separately.
    /// </summary>
    public static bool DailyBonusCollectedRandom2
    {
        get => Saved.Flag("DailyBonusCollectedRandom2", true);
        set => Saved.Set("DailyBonusCollectedRandom2", value);
    }

    public static bool WatchedAdForQuest
    {
        get => Saved.Flag("WatchedAdForQuest");
        set => Saved.Set("WatchedAdForQuest", value);
    }

    // Story chapters and the seasonal event

    public static int EvaUnlocked { get => Prefs.GetInt("EvaUnlocked"); set => Saved.Set("EvaUnlocked", value); }

    /// <summary>
    /// The key is evaAnimation. The matching properties of the other chapters and of Christmas
    /// follow the same short pattern, such as threeAnimation, and not their own names.
    /// </summary>
    public static int ShowedEvaStoryUnlockAnimation
    {
        get => Prefs.GetInt("evaAnimation");
        set => Saved.Set("evaAnimation", value);
    }

    public static int ThreeUnlocked { get => Prefs.GetInt("ThreeUnlocked"); set => Saved.Set("ThreeUnlocked", value); }

    public static int ShowedThreeStoryUnlockAnimation
    {
        get => Prefs.GetInt("threeAnimation");
        set => Saved.Set("threeAnimation", value);
    }

    public static int FourUnlocked { get => Prefs.GetInt("FourUnlocked"); set => Saved.Set("FourUnlocked", value); }

    public static int ShowedFourStoryUnlockAnimation
    {
        get => Prefs.GetInt("fourAnimation");
        set => Saved.Set("fourAnimation", value);
    }

    public static int FiveUnlocked { get => Prefs.GetInt("FiveUnlocked"); set => Saved.Set("FiveUnlocked", value); }

    public static int ShowedFiveStoryUnlockAnimation
    {
        get => Prefs.GetInt("fiveAnimation");
        set => Saved.Set("fiveAnimation", value);
    }

    public static int ChristmasCompleted
    {
        get => Prefs.GetInt("ChristmasCompleted");
        set => Saved.Set("ChristmasCompleted", value);
    }

    public static int ShowedChristmasStoryUnlockAnimation
    {
        get => Prefs.GetInt("christmasAnimation");
        set => Saved.Set("christmasAnimation", value);
    }

    /// <summary>
    /// Separate from christmasAnimation, although the keys differ only in their ending; setting one
    /// does not imply the other.
    /// </summary>
    public static int ShowedChristmasStoryUnlockAnimationBefore
    {
        get => Prefs.GetInt("christmasAnimationBefore");
        set => Saved.Set("christmasAnimationBefore", value);
    }

    /// <summary>The next event level to play; the one before it is the last that was won.</summary>
    public static int CurrentChristmasLevel
    {
        // The default is the first event level, not 1 as for Level. Before any win, the level
        // before this one therefore lies ahead of the event's first, which means that none has
        // been won.
        get => Prefs.GetInt("CurrentChristmasLevel", EventLevels.First);
        set => Saved.Set("CurrentChristmasLevel", value);
    }

    public static int ChristmasCoins
    {
        get => Prefs.GetInt("ChristmasCoins");
        set => Saved.Set("ChristmasCoins", value);
    }

    /// <summary>1 from the start of an event level until its scene is left.</summary>
    public static int isPlayingEventLevel
    {
        // Being stored, the mark outlasts an app that is closed during an event level, and the
        // next run still reads 1 until something resets it.
        get => Prefs.GetInt("isPlayingEventLevel");
        set => Saved.Set("isPlayingEventLevel", value);
    }

    /// <summary>
    /// Not the same as CurrentChristmasLevel: it has its own key and starts at 1 instead of
    /// EventLevels.First.
    /// </summary>
    public static int EventLevel { get => Prefs.GetInt("EventLevel", 1); set => Saved.Set("EventLevel", value); }

    // Settings and reminders

    /// <summary>The stored name of the chosen language.</summary>
    public static string Language
    {
        // A new save reads as English. The setter only stores the name and does not itself change
        // any text on the screen.
        get => Prefs.GetString("Language", "English");
        set => Saved.Set("Language", value);
    }

    /// <summary>
    /// The key contains a space. Full volume applies only while nothing is stored; a stored 0 is
    /// kept, so a muted game stays muted in the next run.
    /// </summary>
    public static float SFXVolume { get => Prefs.GetFloat("SFX Volume", 1); set => Saved.Set("SFX Volume", value); }

    public static float MusicVolume
    {
        get => Prefs.GetFloat("Music Volume", 1);
        set => Saved.Set("Music Volume", value);
    }

    /// <summary>Whether reminders are wanted.</summary>
    public static bool Notification
    {
        // Reminders count as wanted until the player's refusal is stored.
        get => Saved.Flag("notification", true);
        set => Saved.Set("notification", value);
    }

    public static int OneDaysubtitleKeyNumber
    {
        // The -1 tells that no subtitle number has been stored, which leaves 0 free as an ordinary
        // number. The other two subtitle keys do the same, so check for -1 before using one as an
        // index.
        get => Prefs.GetInt("OneDaysubtitleKeyNumber", -1);
        set => Saved.Set("OneDaysubtitleKeyNumber", value);
    }

    public static int ThreeDaysubtitleKeyNumber
    {
        get => Prefs.GetInt("ThreeDaysubtitleKeyNumber", -1);
        set => Saved.Set("ThreeDaysubtitleKeyNumber", value);
    }

    public static int DailyBonusSubtitleKeyNumber
    {
        get => Prefs.GetInt("DailyBonusSubtitleKeyNumber", -1);
        set => Saved.Set("DailyBonusSubtitleKeyNumber", value);
    }

    // Launches and services

    public static bool GameRated { get => Saved.Flag("GameRated1"); set => Saved.Set("GameRated1", value); }

    /// <summary>
    /// Counts under its own key, apart from GameLaunchCounterReal, so starting this one again
    /// leaves the real count intact.
    /// </summary>
    public static int GameLaunchCounterForRate
    {
        get => Prefs.GetInt("RateLaunchCounter");
        set => Saved.Set("RateLaunchCounter", value);
    }

    public static int GameLaunchCounterReal
    {
        get => Prefs.GetInt("RealLaunchCounter");
        set => Saved.Set("RealLaunchCounter", value);
    }

    public static float OpenAdMinimizeTime
    {
        get => Prefs.GetFloat("OpenAdMinimizeTime");
        set => Saved.Set("OpenAdMinimizeTime", value);
    }

    public static bool HasFacebookPermission
    {
        get => Saved.Flag("hasFacebookPermission");
        set => Saved.Set("hasFacebookPermission", value);
    }

    /// <summary>
    /// The lives that the screens show. A write reaches them when the lives manager next reads the key.
    /// </summary>
    public static int lifes { get => EnergyManager.Instance.energyCount; set => Saved.Set("lifes", value); }

    // Families of keys. The two names are not saved until something else saves.

    public static string GetCatNameByRoomNumber(int room) => Prefs.GetString($"CatName{room}");

    /// <summary>
    /// Room 3 is stored as CatName3. This goes to Prefs directly and not through Saved, so a caller
    /// that needs the name on disk at once has to bring about a save.
    /// </summary>
    public static void SetCatNameByRoomNumber(int room, string name) => Prefs.SetString($"CatName{room}", name);

    /// <summary>
    /// Keyed by the room's number, whereas GetIsRoomComplete takes the name of its scene; the two
    /// cannot be swapped.
    /// </summary>
    public static string GetRoomNameByRoomNumber(int room) => Prefs.GetString($"RoomName{room}");

    public static void SetRoomNameByRoomNumber(int room, string name) => Prefs.SetString($"RoomName{room}", name);

    /// <summary>Whether a room, by its scene's name, has all its furniture.</summary>
    public static bool GetIsRoomComplete(string roomName) => Prefs.GetInt(roomName + "_Complete") == 1;

    /// <summary>
    /// Gives the raw number, so compare it with 1, the value that SetIsLevelUnlocked stores.
    /// </summary>
    public static int GetIsLevelUnlocked(int level) => Prefs.GetInt($"LevelIsUnlocked{level}");

    /// <summary>
    /// Only ever writes 1, so repeating the call changes nothing, and no method here locks a level
    /// again. Unlike the names above, this is saved at once.
    /// </summary>
    public static void SetIsLevelUnlocked(int level) => Saved.Set($"LevelIsUnlocked{level}", 1);
}
