namespace Mirvale.Foundation;

/// <summary>
/// The player's profile: inventory, level records and timed tasks. Changes are kept only by <see cref="Save"/>.
/// </summary>
public sealed partial class CurrentUser : User
{
    public CurrentUser()
    {
        lifeSystem = new LifeSystemTask(this);
        dailySpin = new DailySpinTask(this);
        rewardedSpin = new RewardedSpinTask(this);
    }

    /// <summary>The profile in use; null until a <see cref="ProfileAssistant"/> has read one.</summary>
    public static CurrentUser? instance { get => s_instance.Value; private set => s_instance.Value = value; }
    private static readonly AppLocal<CurrentUser?> s_instance = new();

    /// <summary>The profile in use. Only its tasks run: setting it replaces those of the one before.</summary>
    public static CurrentUser main
    {
        get => instance ?? throw new InvalidOperationException("No profile has been read in this run.");
        set
        {
            instance = value;
            TrueTime.Schedule(value.lifeSystem);
            TrueTime.Schedule(value.dailySpin);
            TrueTime.Schedule(value.rewardedSpin);
        }
    }

    public LifeSystemTask lifeSystem { get; }
    public DailySpinTask dailySpin { get; }
    public RewardedSpinTask rewardedSpin { get; }

    public string userID { get; set; } = "";
    public string hardwareID { get; set; } = Device.Info.UniqueId;

    /// <summary>The items that have been read or written so far. Use the indexer, which knows the others too.</summary>
    public Dictionary<ItemID, int> inventory { get; } = [];

    public int sessionCount { get; set; }

    /// <summary>When the profile was last saved online.</summary>
    public DateTime? lastSave { get; set; }

    public int this[ItemID id]
    {
        get =>
            inventory.TryGetValue(id, out var count) ? count : inventory[id] = ProfileAssistant.main.InitialCount(id);
        set
        {
            var change = value - this[id];
            if (change == 0) return;
            LumoAnalytics.Event("Item Count Changed", change, $"ItemID:{id}", $"Balance:{change}", $"Total:{value}");
            inventory[id] = value;
        }
    }

    public void Save() => UserUtils.WriteProfileOnDevice(this);

    public void UpdateLevelStatistic(int level, Action<LevelStatistic> change) => change(sessions.GetAndAdd(level));

    /// <summary>Whether both are the same player on the same device.</summary>
    public bool CompareTo(CurrentUser other) => userID == other.userID && hardwareID == other.hardwareID;

    /// <summary>Whether nothing has been won, gained or spent yet.</summary>
    public bool IsEmpty() =>
        level <= 1 && inventory.All(item => item.Value == ProfileAssistant.main.InitialCount(item.Key));

    private void RecountSessions() => sessionCount = sessions.Values.Sum(statistic => statistic.totalCount);
}
