/*
 * Opens and closes the task list, and sends for the reward once the room's objects are all
 * unlocked. ShowHideTaskList is the way in: it yields to an open design picker, then hands over to
 * CloseTaskList or OpenTaskList. Opening first sets up the chest through OfferChest, then lets the
 * tutorial hold the list back, and only then shows it. showingReward, once set, keeps the reward
 * scene from being asked for again.
 */
using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// The task list, and the chest that it leads to.
public sealed partial class UIManagerMirvale
{
    // The states of the task list's button.
    public const string Resting = "Rest";
    public const string Beckoning = "Beckon";

    private const float ChestDelay = 0.3f;

    private static readonly string LastRoom = "Room" + GameConstants.maxNumberOf0Rooms;

    public required Node taskList { get; init; }
    public required TaskButton[] taskButtons { get; init; }
    public required Node taskListCloseButton { get; init; }
    public required Slider taskSlider { get; init; }
    public required Label taskTextElement { get; init; }
    public required Node taskNotification { get; init; }
    public required Animator dummyTaskButton { get; init; }
    public required Node rewardTaskPanel { get; init; }
    public required Node rewardUIBoxImage { get; init; }
    public required Node allTasksInRoomCompletedPanel { get; init; }
    public required Node allLevelCompletePanel { get; init; }
    public required Node notEnoughCoinsPanel { get; init; }

    /// <summary>The chest has been asked for, which happens once a visit at most.</summary>
    public bool showingReward { get; private set; }

    /// <summary>The picture of the invitation: the cat that is to move in.</summary>
    public Sprite callCatSprite => SittingCat.Portrait(CurrentRoom?.catCoat ?? Coat.Ginger);

    private static Room? CurrentRoom => WorldController.instance?.currentRoom;

    /// <summary>The invitation counts as one task more than the room has, which the player never sees.</summary>
    public void UpdateTaskSlider(int done, int total)
    {
        // In a room of 8 tasks, a count of 9 with the invitation is shown as 8/8.
        done = Math.Min(done, total);
        taskSlider.Max = total;
        taskSlider.Value = done;
        taskTextElement.Text = $"{done}/{total}";
    }

    /// <summary>Has the task list's button wear its badge and beckon, or keep still.</summary>
    public void HighlightTasks(bool highlight)
    {
        taskNotification.Active = highlight;
        dummyTaskButton.Play(highlight ? Beckoning : Resting);
    }

    public void ShowHideTaskList(bool show)
    {
        // An open picker wins: the list is hidden even when asked to show. Without a current room,
        // a request to show does nothing.
        if (optionsPanel.Active) taskList.Active = false;
        else if (!show) CloseTaskList();
        else if (CurrentRoom is { } room) OpenTaskList(room);
    }

    public void RewardUIBoxImage(bool show)
    {
        // The close button comes back whether the chest is shown or hidden; OfferChest takes it
        // away again afterwards when it has to.
        taskListCloseButton.Active = true;
        rewardUIBoxImage.Active = rewardTaskPanel.Active = show;
    }

    public void ShowNotEnoughCoins(bool show)
    {
        notEnoughCoinsPanel.Active = show;
        if (show) Play(AllSounds.NOTENOUGHCOINSGEMS);
    }

    private static void ShowReward() => Scenes.LoadOnTop(SceneNames.Reward);

    private void OfferTasks()
    {
        if (CurrentRoom is not { } room) return;

        room.PopulateTaskList();
        // With 8 objects in the room, the badge lights at 7 or 8 unlocked as long as the cat has
        // not come, and also at 0. It is only switched on here; opening the list puts it out.
        var isNearlyDone = room.numOfObjectsUnlocked >= room.numOfObjectsInThisRoom - 1 && room.isCatUnlocked != 1;
        if (isNearlyDone || room.numOfObjectsUnlocked == 0) taskNotification.Active = true;
    }

    private void OpenTaskList(Room room)
    {
        OfferChest(room);
        var isHouseDone = room.roomName == LastRoom && room.isCatUnlocked == 1;
        // Once the last room's cat has come, this message takes the place of the list, which stays
        // hidden below.
        if (isHouseDone) allLevelCompletePanel.Active = true;
        PlayButton();
        if (Tutorial.tutorialOn && !LeadTutorialIntoList(Tutorial.Required)) return;

        WorldController.Required.ProcessCurrentRoom();
        taskList.Active = !isHouseDone;
        taskNotification.Active = false;
    }

    private void CloseTaskList()
    {
        taskList.Active = false;
        // The tutorial's own button returns at these two steps alone, after LeadTutorialIntoList
        // hid it on opening.
        if (Tutorial.tutorialOn && Tutorial.Required.counter is Tutorial.ShoppingStep or Tutorial.DesignPickedStep)
            Tutorial.Required.tasklistButton?.Active = true;
    }

    private void OfferChest(Room room)
    {
        // Has to run first, since it shows chest and box together and restores the close button.
        // The lines after it hide the box of a claimed reward and may remove the close button.
        RewardUIBoxImage(room.isRoomComplete != 1);
        if (room.isRoomComplete == 1) return;

        rewardTaskPanel.Active = room.rewardClaimed != 1;
        if (room.rewardClaimed == 1 || room.numOfObjectsUnlocked < room.numOfObjectsInThisRoom || showingReward) return;

        // Reached with, say, 8 of 8 objects unlocked and the reward unclaimed. The flag is set at
        // once, not after ChestDelay, so that opening the list again in between does not load the
        // reward scene twice.
        showingReward = true;
        taskListCloseButton.Active = false;
        CallAfter(ChestDelay, ShowReward);
    }

    /// <summary>False while the guide cat is still saying hello, when the list stays closed.</summary>
    private static bool LeadTutorialIntoList(Tutorial tutorial)
    {
        tutorial.tutorialHandShop?.Active = false;
        tutorial.shopBlackBg?.Active = false;
        // Up to this step a press moves the tutorial on instead of opening the list.
        if (tutorial.counter <= Tutorial.LastGreetingStep)
        {
            tutorial.showNextTutorial();
            return false;
        }

        tutorial.tasklistButton?.Active = false;
        tutorial.tutorialHandFirstItem?.Active = true;
        return true;
    }
}
