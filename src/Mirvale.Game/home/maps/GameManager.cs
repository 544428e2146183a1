namespace Mirvale.Home;

/// <summary>The manager of one chapter room: which chapter and level it is, and the level's stored progress.</summary>
public sealed class GameManager : Component
{
    private const int CheatCoins = 10000;

    public static GameManager? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<GameManager?> s_instance = new();

    public static GameManager Required => instance ?? throw new InvalidOperationException("No chapter room is open.");

    public required int thisChapterNum { get; init; }
    public required int thisLevelNum { get; init; }

    /// <summary>Every object of the room, from the back.</summary>
    public required SceneObject[] allObjects { get; init; }

    /// <summary>What lies over the room until it is restored; null when the room has nothing over it.</summary>
    public Node? ruin { get; init; }

    /// <summary>The object whose looks the option picker changes.</summary>
    public SceneObject? currentSelectedObject { get; set; }

    public string currentOption1 { get; private set; } = "";
    public string currentOption2 { get; private set; } = "";
    public string currentOption3 { get; private set; } = "";
    public Vector2 positionOption1 { get; private set; }
    public Vector2 positionOption2 { get; private set; }
    public Vector2 positionOption3 { get; private set; }

    public int totalNumOfObjectsToBeUnlocked => allObjects.Length;

    /// <summary>Counted from what is stored, so that a room restored over several visits is complete.</summary>
    public int totalUnlockedObjects { get; private set; }

    /// <summary>Terms: the closing story and the text of the reward panel.</summary>
    public required string levelEndStory { get; init; }

    public required string levelEndRewardStory { get; init; }

    public int levelEndRewardGems { get; init; }
    public int levelEndRewardMagicBall { get; init; }
    public int levelEndRewardHammer { get; init; }
    public int levelEndRewardBlower { get; init; }

    public int LevelComplete { get => Read("complete"); set => Store("complete", value); }
    public int RewardAvailable { get => Read("available"); set => Store("available", value); }
    public int Rewarded { get => Read("rewarded"); set => Store("rewarded", value); }

    /// <summary>The room is paid for in snowflakes rather than coins.</summary>
    public bool PaysInSnowflakes => IsHolidayTrackPresent();

    /// <summary>What the room's objects are paid with: coins, or snowflakes in the holiday chapter.</summary>
    public int Balance
    {
        get => PaysInSnowflakes ? GameConstants.ChristmasCoins : GameConstants.Coins;
        set
        {
            if (PaysInSnowflakes) GameConstants.ChristmasCoins = value;
            else GameConstants.Coins = value;
        }
    }

    /// <summary>Whether the holiday track runs this room: then it is paid in snowflakes, and its levels are the event's.</summary>
    public static bool IsHolidayTrackPresent() => EventRewardSystem.instance is not null;

    /// <summary>
    /// Counts the objects that are stored as bought, less the repairs whose game has not been won: a room is not
    /// restored while one of its repairs still waits for its game.
    /// </summary>
    public int CountRestored() =>
        totalUnlockedObjects = allObjects.Count(piece => piece.isUnlocked == 1 && !piece.AwaitsRepairGame);

    /// <summary>Remembers the three looks of the selected object, and shows them on the picker's buttons.</summary>
    public void ShowOptionButtons(string[] names, Vector2[] positions)
    {
        (currentOption1, currentOption2, currentOption3) = (names[0], names[1], names[2]);
        (positionOption1, positionOption2, positionOption3) = (positions[0], positions[1], positions[2]);
        var buttons = UIManager.Required.optionImages;
        for (var i = 0; i < buttons.Length; i++) buttons[i].Sprite = currentSelectedObject?.Thumbnail(i);
    }

    protected override void OnCreate()
    {
        instance = this;
        CountRestored();
    }

    protected override void OnStart()
    {
        Time.Scale = 1;
        GameConstants.InsideRoom = 1;
        GameConstants.isPlayingEventLevel = 0;
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        ruin?.Active = LevelComplete != 1;
    }

    protected override void OnUpdate()
    {
        if (Input.DevKeyPressed(Mirvale.Engine.Key.PageUp)) Cheat(CheatCoins);
        if (Input.DevKeyPressed(Mirvale.Engine.Key.PageDown)) Cheat(-CheatCoins);
    }

    private static void Cheat(int coins)
    {
        GameConstants.Coins = Math.Max(0, GameConstants.Coins + coins);
        UIManager.instance?.UpdateCoinsBalance();
    }

    private string Key(string suffix) => $"chap{thisChapterNum}lvl{thisLevelNum}{suffix}";

    private int Read(string suffix) => Prefs.GetInt(Key(suffix));

    private void Store(string suffix, int value) => Saved.Set(Key(suffix), value);
}
