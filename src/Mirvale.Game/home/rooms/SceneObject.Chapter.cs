using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// An object of a chapter room: bought through its own price button, and picked from its looks once restored.
public sealed partial class SceneObject
{
    /// <summary>Logged when the object is bought in the first room of a chapter.</summary>
    public string eventName { get; init; } = "";

    /// <summary>The object's own price button, in a chapter room.</summary>
    public UnlockButton? unlockButton { get; set; }

    /// <summary>The repair game that mends this repair; without one, a tap does.</summary>
    public string? repairGame { get; init; }

    /// <summary>A repair that has been paid for but whose game has not been won yet.</summary>
    public bool AwaitsRepairGame => repairGame is { } game && Prefs.GetInt(ChapterRoomReader.RepairKeys[game]) != 1;

    /// <summary>Bought and, for a repair, mended.</summary>
    public bool IsRestored => isUnlocked == 1 && !IsBroken;

    /// <summary>Buys the object with the room's currency, and shows its first look.</summary>
    public void UnlockThisObject()
    {
        var (screen, manager) = (UIManager.Required, GameManager.Required);
        screen.HideSelectOptions();
        if (manager.Balance < costToUnlock)
        {
            screen.ShowNotEnoughCoins(true);
            return;
        }

        if (manager.thisLevelNum == 1) EventsHelper.LogEvent(eventName);
        isUnlocked = 1;
        screen.StopTutorialAnimation();
        screen.UpdateObjectsLeftToUnlock(manager.CountRestored());
        manager.Balance -= costToUnlock;
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_MONEY_RANGE, costToUnlock);
        screen.UpdateCoinsBalance();
        unlockButton?.Hide();

        manager.currentSelectedObject = this;
        optionsSelected = 0;
        screen.SelectImageForCurrentObject(0);
        if (noOptions) screen.OfferRepair(this);
        else screen.ShowSelectOptions();
    }

    /// <summary>A tap on the object: its price button while it is ruined, its looks or its repair once bought.</summary>
    public void TapInChapterRoom()
    {
        if (UIManager.instance is not { } screen || screen.IsBusy) return;

        AudioManager.instance?.PlayOneShot(AllSounds.FURNITURE_CLICK);
        if (isUnlocked != 1)
        {
            unlockButton?.PopInOut();
            return;
        }

        view.Bounce();
        if (!noOptions) screen.SelectForLooks(this);
        else if (IsBroken) screen.OfferRepair(this);
    }

    /// <summary>Mends a repair where it stands, with the same flourish as a tapped one.</summary>
    public void Mend()
    {
        changedImageAfterPurchase = true;
        if (_layer is null)
        {
            Wear(0);
            view.Flourish();
            myAnimation?.Active = true;
        }
        else
        {
            Wear(0);
            ZoomOut();
        }
        CreateParticles();
    }
}
