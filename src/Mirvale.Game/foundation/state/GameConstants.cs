namespace Mirvale.Foundation;

/// <summary>The catalogue of what the whole game shares: fixed figures, values of this run, and stored keys.</summary>
public sealed partial class GameConstants : Component
{
    public const int numOfLanguages = 13;
    public const int maxNumberOf0Rooms = 21;
    public const string gameVersion = "1.5";
    public const int levelToStartQuests = 20;

    private const int LevelsInBlock = 100;
    private const int LowEndMegabytes = 1600;
    private const int LowEndDeviceMegabytes = 2100;

    /// <summary>The bombs that can be placed before a level starts.</summary>
    public enum BombBoosts
    {
        NONE = 0,
        JAM = 1,
        SIMPLEBOMB = 2,
        HORIZONTALBOMB = 3,
        VERTICALBOMB = 4,
        CAKE = 5,
        SPARCKLE = 6,
    }

    public static GameConstants? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<GameConstants?> s_instance = new();

    /// <summary>How many levels ship, which is where every run's last level starts.</summary>
    public const int ShippedLevels = 3171;

    /// <summary>The number of the last level.</summary>
    public static int maxNumberOfMatch3Levels
    {
        get => s_maxNumberOfMatch3Levels.Value;
        set => s_maxNumberOfMatch3Levels.Value = value;
    }

    private static readonly AppLocal<int> s_maxNumberOfMatch3Levels = new(() => ShippedLevels);

    /// <summary>Whether the social side panel offers its login.</summary>
    public static bool facebookActive => false;

    /// <summary>The cats' names, room by room, until the player gives them others.</summary>
    public static IReadOnlyList<string> defaultCatNames { get; } =
    [
        "Ashley", "Mark", "Eddy", "Elma", "Amanda", "Casper", "Melissa", "Manuel", "David", "Rose", "Stan",
        "Flint", "Kathy", "Leo", "Cathy", "Louis", "Pamela", "Mary", "Lucy", "Dila", "Timmy",
    ];

    /// <summary>So little memory that the plain loading overlay is used.</summary>
    public static bool isLowEnd => Device.Info.MemoryMegabytes < LowEndMegabytes;

    /// <summary>Little enough memory for the pre-level bombs to wait longer, and the level's end to drop its extras.</summary>
    public static bool isLowEndDevice => Device.Info.MemoryMegabytes < LowEndDeviceMegabytes;

    /// <summary>The first and the last level of the folder that holds a level's document.</summary>
    public static (int First, int Last) GetFolderFromLevel(int level)
    {
        var last = level <= 0 ? 0 : BlockEnd(level, LevelsInBlock);
        var first = last - LevelsInBlock + 1;
        Log.Info($"range is {first}-{last}");
        return (first, last);
    }

    // Analytics reports a count as the block that it falls in, such as "4-6".

    public static string GetRangeForNumber3(int number) => Bucket(number, 3);

    public static string GetRangeForNumber5(int number) => Bucket(number, 5);

    public static string GetRangeForNumber10(int number) => Bucket(number, 10);

    public static string GetRangeForNumberLarge(int number) =>
        number > 9999 ? "10000+" : Bucket(number, number < 1000 ? 50 : 1000);

    /// <summary>
    /// The winter season of 2018 as the device's date places it: 1 while it ran, from 22 December to 25 January, 2 for
    /// the rest of 2019 after it, and 0 on every other day.
    /// </summary>
    public static int isChristmasEventOn()
    {
        var today = Device.Now.Date;
        if (today >= new DateTime(2018, 12, 22) && today <= new DateTime(2019, 1, 25)) return 1;
        return today.Year == 2019 && today > new DateTime(2019, 1, 25) ? 2 : 0;
    }

    protected override void OnCreate() => instance = this;

    private static string Bucket(int number, int size)
    {
        if (number == 0) return "0";
        var last = BlockEnd(Math.Max(1, number), size);
        var range = $"{last - size + 1}-{last}";
        Log.Info("range is " + range);
        return range;
    }

    private static int BlockEnd(int number, int size) => ((number - 1) / size + 1) * size;
}
