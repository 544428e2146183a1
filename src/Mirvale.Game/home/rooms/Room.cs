namespace Mirvale.Home;

/// <summary>One room of the house: its furniture in task order, its stored progress and its cats.</summary>
public sealed partial class Room : Component
{
    private const float ActiveSeconds = 10;
    private const float CatArrivalSeconds = 1;

    private static readonly Vector2 GuidePlace = new(-190, -640);
    private static readonly Vector2 CatPlace = new(150, -640);

    public required int roomNumber { get; init; }

    /// <summary>The beginning of every key that the room stores.</summary>
    public string roomName => field ??= NameOf(roomNumber);

    public string nextRoomName => NameOf(roomNumber + 1);
    public bool isUnlockedByDefault { get; init; }
    public int roomIndexInOrder { get; init; }
    public required SceneObject[] allSceneObjects { get; init; }
    public int numOfObjectsInThisRoom => allSceneObjects.Length;

    /// <summary>The dark cover of a locked room.</summary>
    public Node? blackBG { get; init; }

    /// <summary>The room was touched lately. Its cats only play about while it is.</summary>
    public bool isRoomActive { get; set; }

    public required int costToUnlockCat { get; init; }
    public Coat catCoat { get; init; }

    /// <summary>The invited cat, once it has come.</summary>
    public Node? cat { get => field.OrNull(); private set; }

    public int isRoomUnlocked { get => Read("_Unlocked"); set => Store("_Unlocked", value); }
    public int isCatUnlocked { get => Read("_CatUnlocked"); set => Store("_CatUnlocked", value); }
    public int isRoomComplete { get => Read("_Complete"); set => Store("_Complete", value); }
    public int rewardClaimed { get => Read("_rewardClaimed"); set => Store("_rewardClaimed", value); }

    /// <summary>The tasks done. The invitation counts, so a complete room is one above its number of objects.</summary>
    public int numOfObjectsUnlocked
    {
        get => Read("_UnlockedCount");
        set
        {
            Store("_UnlockedCount", value);
            ShowProgress();
        }
    }

    public bool IsFurnished => numOfObjectsUnlocked >= numOfObjectsInThisRoom;

    public static string NameOf(int number) => "Room" + number;

    public void MakeRoomActive()
    {
        CancelCall(DeactivateRoom);
        isRoomActive = true;
        CallAfter(ActiveSeconds, DeactivateRoom);
    }

    public void DeactivateRoom() => isRoomActive = false;

    public void SummonCat()
    {
        UIManagerMirvale.instance?.taskNotification.Active = false;
        isCatUnlocked = 1;
        WorldController.Required.buyCatAvailable = false;
    }

    /// <summary>Sends the guide away and has the invited cat come in a moment.</summary>
    public void CreateCat()
    {
        if (isCatUnlocked != 1) return;
        HideGuide();
        StartRoutine(BringCat());
    }

    public void UnlockObjectInThisRoom()
    {
        numOfObjectsUnlocked++;
        if (IsFurnished && isCatUnlocked == 1) isRoomComplete = 1;
    }

    protected override void OnStart()
    {
        // What was made from a bundle stays; the bundle itself comes back through the cache on the next visit.
        Bundle.UnloadAll();
        if (isUnlockedByDefault) isRoomUnlocked = 1;
        if (isRoomUnlocked == 1) MakeRoomActive();

        if (isCatUnlocked == 1)
        {
            HideGuide();
            SummonCat();
        }
        else if (CatAgent.instance is null)
        {
            Place(CatTemplates.CatAgent, GuidePlace);
        }
        CreateCat();
        ReportVisit();
    }

    private static void HideGuide() => CatAgent.instance?.Node.Active = false;

    private Routine BringCat()
    {
        yield return Wait.Seconds(CatArrivalSeconds);
        cat ??= Dressed(Place(CatTemplates.CatInRoom(catCoat), CatPlace));
        cat.Active = true;
        cat.Require<CharAnimator>().PlaySmokeEffect();
    }

    /// <summary>The invited cat wears the costume that is stored for this room's cat.</summary>
    private Node Dressed(Node figure)
    {
        var costume = figure.Require<CharCustomizer>();
        costume.charName = CharCustomizer.KeyOf(roomNumber);
        costume.RevertToSavedAvatar();
        return figure;
    }

    private Node Place(Template figure, Vector2 place) =>
        figure.Build().With(new ClearView()).At(place.X, place.Y).Spawn(Node);

    private void ReportVisit() => EventsHelper.LogEvent("Room_Details",
        ("Room_number", roomNumber),
        ("Locked_furniture", numOfObjectsInThisRoom - numOfObjectsUnlocked),
        ("Unlocked_Furniture", numOfObjectsUnlocked),
        ("TotalTaskCompleted", GameConstants.GetRangeForNumber5(GameConstants.TaskCompleted)),
        ("TotalStarsCollected", GameConstants.GetRangeForNumber5(GameConstants.TotalStarsCollected)),
        ("Users", numOfObjectsUnlocked != 0 ? "returning" : "new"),
        ("AccessoryUnlocked", GameConstants.AccessoriesPurchased));

    private int Read(string suffix) => Prefs.GetInt(roomName + suffix);

    private void Store(string suffix, int value) => Saved.Set(roomName + suffix, value);
}
