/*
 * Shows one offer of the task list and carries out the purchase behind it. Offer stores what to
 * show and has UpdateTask fill in the picture and texts; BuyThisFurniture takes the choice and
 * hands it to Invite for the cat or to Buy for an object. Both check the price against
 * GameConstants.Coins and deduct it before they touch rooms, quests or the screen. The entries
 * share state through the world: buyCatAvailable turns an entry into the invitation, and tasks
 * maps an index to its object.
 */
using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

/// <summary>One entry of the task list: a piece of furniture to buy or mend, or the invitation of the cat.</summary>
public sealed class TaskButton : Component
{
    private const int TutorialStepToPlay = 7;

    public required Image thumb { get; init; }
    public required Label fixBuyText { get; init; }
    public required Label furnitureNameText { get; init; }
    public required Label buyCostText { get; init; }
    public Sprite? thumbSprite { get; private set; }
    public bool isBuyAndNotFixButton { get; private set; }
    public string itemName { get; private set; } = "";
    public int buyCost { get; private set; }

    private static WorldController House => WorldController.Required;
    private static UIManagerMirvale Hud => UIManagerMirvale.Required;

    public void Offer(string name, int cost, Sprite? picture, bool isPurchase)
    {
        (itemName, buyCost, thumbSprite, isBuyAndNotFixButton) = (name, cost, picture, isPurchase);
        Node.Active = true;
        UpdateTask();
    }

    /// <summary>
    /// buyCost is only displayed: Buy charges piece.costToUnlock and Invite charges
    /// room.costToUnlockCat, so Offer has to be given that same figure.
    /// </summary>
    public void UpdateTask()
    {
        thumb.Sprite = thumbSprite;
        fixBuyText.Term = House.buyCatAvailable ? "inviteCat" : isBuyAndNotFixButton ? "buy:" : "fix";
        furnitureNameText.Term = House.buyCatAvailable ? "cat_task" : itemName;
        buyCostText.Text = $"{buyCost}";
    }

    /// <summary>
    /// The index selects a slot of House.tasks, 0 to 2; an empty slot does nothing. While the cat
    /// is on offer the index is not read, so any entry invites it.
    /// </summary>
    public void BuyThisFurniture(int index)
    {
        if (Tutorial.tutorialOn && index != 0) return;

        // The list is still on its way out after a purchase, and a double click must not buy what moved up.
        if (Hud.optionsPanel.Active || Hud.tapToFixPanel.Active) return;

        var room = House.currentRoom;
        // With 8 objects in the room this starts to apply at 7 unlocked. IsFurnished then decides,
        // and |= keeps an offer that already stands.
        if (room.isCatUnlocked != 1 && room.numOfObjectsUnlocked >= room.numOfObjectsInThisRoom - 1)
        {
            House.buyCatAvailable |= room.IsFurnished;
            Hud.taskNotification.Active = !House.buyCatAvailable;
        }

        if (House.buyCatAvailable) Invite(room);
        else if (House.tasks[index] is { } piece) Buy(piece, room);
    }

    private static void Invite(Room room)
    {
        // Having exactly the price is enough; only fewer coins are refused.
        if (GameConstants.Coins < room.costToUnlockCat)
        {
            Hud.ShowNotEnoughCoins(true);
            return;
        }

        GameConstants.Coins -= room.costToUnlockCat;
        GameConstants.CataLogUnlocked = 1;
        room.SummonCat();
        room.UnlockObjectInThisRoom();
        room.PopulateTaskList();
        // Buy sets isSameSession and the world's OnStart clears it, so this is true only if
        // furniture was bought during this visit.
        GameConstants.catInvitedInSameSession = GameConstants.isSameSession;
        CountForQuests(room.costToUnlockCat, AllQuests.COMPLETE_ROOM);
        // On a complete room this call would move currentRoom on to an unfinished one, and
        // SummonCatForPrevRoom below still reads currentRoom.
        if (room.isRoomComplete != 1) House.ProcessCurrentRoom();

        // The guide leaves at once; the invited cat comes in its puff of smoke a moment later.
        if (CatAgent.instance is { } guide)
        {
            guide.myExpression.ShowRandomExpression();
            guide.Node.Active = false;
            guide.Node.Require<CharAnimator>().anime.Play(CatMoves.Victory);
        }
        AudioManager.instance?.PlayOneShot(AllSounds.MEOW);
        House.SummonCatForPrevRoom();
        room.CreateCat();
        Hud.UpdateEmporiumButton();
        Hud.ShowHideUnlockedCatalog(true);
        Hud.UpdateCoinsAndGemsBalance();
        Hud.taskNotification.Active = false;
        Hud.ShowHideTaskList(false);
    }

    private static void Buy(SceneObject piece, Room room)
    {
        if (GameConstants.Coins < piece.costToUnlock)
        {
            ReportShortfall();
            return;
        }

        // The store is written once a frame, so these reach the disk together, whatever becomes of the rest.
        GameConstants.Coins -= piece.costToUnlock;
        GameConstants.TaskCompleted++;
        (piece.isUnlocked, piece.optionsSelected) = (1, 0);
        room.UnlockObjectInThisRoom();
        GameConstants.isSameSession = GameConstants.justPurchasedFurniture = true;
        CountForQuests(piece.costToUnlock, AllQuests.UNLOCK_FURNITURE_RANGE);

        AudioManager.instance?.PlayOneShot(AllSounds.MEOWBUY);
        House.currentSelectedObject = piece;
        piece.Zoom();
        piece.SelectObject();
        // Lists the tasks of the first incomplete room again, so the entry just bought can be
        // replaced.
        House.ProcessCurrentRoom();
        Hud.ShowHideTaskList(false);
        Hud.SelectImageForCurrentObject(0);
        Hud.UpdateCoinsAndGemsBalance();
    }

    private static void ReportShortfall()
    {
        // If the tutorial is on but has no instance, the usual shortage message appears instead.
        if (Tutorial.tutorialOn && Tutorial.instance is { } tutorial)
        {
            (tutorial.PauseSkip, tutorial.counter) = (false, TutorialStepToPlay);
            Hud.ShowHideTaskList(false);
            tutorial.showNextTutorial();
        }
        else
        {
            Hud.ShowNotEnoughCoins(true);
        }
    }

    /// <summary>
    /// A deed that costs 500 adds 500 to the spending quest and 1 to its own. Without a quest
    /// manager nothing is counted.
    /// </summary>
    private static void CountForQuests(int coinsSpent, AllQuests deed)
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_MONEY_RANGE, coinsSpent);
        QuestManager.instance?.AddProgressForTask(deed, 1);
    }
}
