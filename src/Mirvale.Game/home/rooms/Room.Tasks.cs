/*
 * Fills the task list from the room's stored progress. PopulateTaskList puts unbought objects into
 * the slots in room order; once none remain, OfferWhatIsLeft chooses between the finished panel
 * and the cat. ShowProgress also runs whenever the unlocked count is set.
 */
namespace Mirvale.Home;

public sealed partial class Room
{
    /// <summary>What the cheapest task is taken to cost when no furniture is on offer.</summary>
    private const int PriceOfNothing = 1000;

    /// <summary>Offers the first objects that are not bought, and after the last one and the chest, the cat.</summary>
    public void PopulateTaskList()
    {
        // Stored before the screen check, so the next room unlocks even when no screen exists.
        if (isCatUnlocked == 1) Saved.Set(nextRoomName + "_Unlocked", 1);
        if (UIManagerMirvale.instance is not { } screen) return;

        var world = WorldController.Required;
        var entries = screen.taskButtons;
        var offered = allSceneObjects.Where(piece => piece.isUnlocked != 1).Take(entries.Length).ToList();
        for (var slot = 0; slot < entries.Length; slot++)
        {
            // Past the end of the offers this is null, which also clears the slot's previous task.
            var piece = world.tasks[slot] = offered.ElementAtOrDefault(slot);
            if (piece is null) entries[slot].Node.Active = false;
            else entries[slot].Offer(piece.displayName, piece.costToUnlock, piece.Thumbnail(0), !piece.noOptions);
        }

        // The appended price keeps Min from failing on an empty list, giving 1000 then; prices 300
        // and 500 give 300.
        var lowest = offered.Select(piece => piece.costToUnlock).Append(PriceOfNothing).Min();
        screen.HighlightTasks(GameConstants.Coins >= lowest);
        if (offered.Count == 0) OfferWhatIsLeft(screen, world);
        ShowProgress();
    }

    private void OfferWhatIsLeft(UIManagerMirvale screen, WorldController world)
    {
        if (isCatUnlocked == 1)
        {
            screen.allTasksInRoomCompletedPanel.Active = true;
        }
        else if (world.currentRoom.rewardClaimed == 1)
        {
            world.buyCatAvailable = true;
            screen.taskButtons[0].Offer("CAT", costToUnlockCat, screen.callCatSprite, isPurchase: true);
        }
    }

    /// <summary>
    /// The cat's invitation counts too, so 6 done of 5 objects is shown as 5 of 5.
    /// </summary>
    private void ShowProgress() => UIManagerMirvale.instance?.UpdateTaskSlider(
        Math.Min(numOfObjectsUnlocked, numOfObjectsInThisRoom), numOfObjectsInThisRoom);
}
