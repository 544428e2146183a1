namespace Mirvale.Home;

/// <summary>The rooms of a room scene and the facts of this visit. It brings the room screen with it.</summary>
public sealed partial class WorldController : Component
{
    private const int TaskSlots = 3;
    private const float LocksDelay = 0.4f;
    private const float GuideLeavingSeconds = 1;
    private const int CheatCoins = 10000;

    public static WorldController? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<WorldController?> s_instance = new();
    public static WorldController Required => instance ?? throw new InvalidOperationException("No room is open.");

    /// <summary>The object that each entry of the task list buys.</summary>
    public SceneObject?[] tasks { get; } = new SceneObject?[TaskSlots];

    /// <summary>The object whose design is being chosen.</summary>
    public SceneObject? currentSelectedObject { get; set; }

    public required Room[] allRooms { get; set; }

    /// <summary>The room whose tasks are listed.</summary>
    public required Room currentRoom { get; set; }

    /// <summary>The task list offers the invitation.</summary>
    public bool buyCatAvailable { get; set; }

    /// <summary>Makes the first room that is not complete the current one, and lists its tasks.</summary>
    public void ProcessCurrentRoom()
    {
        if (allRooms.FirstOrDefault(room => room.isRoomComplete != 1) is { } unfinished)
        {
            currentRoom = unfinished;
            unfinished.isRoomUnlocked = 1;
            unfinished.blackBG?.Active = false;
            unfinished.PopulateTaskList();
        }
        CallAfter(LocksDelay, UpdateRoomLocks);
    }

    public void UpdateRoomLocks()
    {
        foreach (var room in allRooms.Where(room => room.isRoomUnlocked == 1)) room.blackBG?.Active = false;
        if (currentRoom is not { IsFurnished: true, isRoomComplete: 1 }) return;
        if (GetNextToCurrentRoom() is not { } next) return;

        next.blackBG?.Active = false;
        MoveCatToNextRoom();
    }

    public Room? GetNextToCurrentRoom() => allRooms.ElementAtOrDefault(currentRoom.roomNumber);

    public void MoveCatToNextRoom()
    {
        CatAgent.instance?.Node.Require<CharAnimator>().PlaySmokeEffect();
        StartRoutine(ReplaceGuide());
    }

    /// <summary>Has the current room's cat counted as come once more, now that the invitation is over.</summary>
    public void SummonCatForPrevRoom()
    {
        Log.Info("current room ------------------------------------------- " + currentRoom.roomName);
        currentRoom.SummonCat();
    }

    /// <summary>Downloads the bundle at a place of the table, with the progress panel.</summary>
    public void StartDownload(int index)
    {
        var gui = AssetBundleGUI.Required;
        if (gui.allAssetBundles.ElementAtOrDefault(index) is not { } record) return;
        gui.SelectRoomToDownload(record.bundleName);
        gui.StartDownload();
    }

    protected override void OnCreate()
    {
        instance = this;
        if (UIManagerMirvale.instance is null) Scenes.LoadOnTop(SceneNames.Hud);
        GameConstants.InsideRoom = 1;
        GameConstants.completedMatch3LevelsWOQuitting = 0;
    }

    protected override void OnStart()
    {
        GameConstants.isSameSession = GameConstants.catInvitedInSameSession = false;
        GameConstants.emoticonPurchasedInSameSession.Clear();
        GameConstants.costumePurchasedInSameSession.Clear();
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
    }

    protected override void OnUpdate()
    {
        if (Input.DevKeyPressed(Key.PageUp)) Cheat(CheatCoins);
        if (Input.DevKeyPressed(Key.PageDown)) Cheat(-CheatCoins);
        if (Input.DevKeyPressed(Key.D)) StartDownload(0);
    }

    private static void Cheat(int coins)
    {
        GameConstants.Coins = Math.Max(0, GameConstants.Coins + coins);
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
    }

    private Routine ReplaceGuide()
    {
        CatAgent.instance?.Node.Active = false;
        yield return Wait.Seconds(GuideLeavingSeconds);
        currentRoom.CreateCat();
    }
}
