using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// The option picker, which tries the three looks on a restored object, and the repairs, mended by a tap or a game.
public sealed partial class UIManager
{
    private SceneObject? _repairing;
    private bool _repairSeen;

    public required RectNode selectOptionsPanel { get; init; }

    /// <summary>The thumbnails of the three looks.</summary>
    public required Image[] optionImages { get; init; }

    /// <summary>The tiles behind the thumbnails, which show the look on trial.</summary>
    public required Image[] bgButtonHighlights { get; init; }

    public required Sprite highlightedTile { get; init; }
    public required Sprite plainTile { get; init; }

    /// <summary>Asks for the tap that mends a bought repair, or starts its game.</summary>
    public required RectNode tapToFixPanel { get; init; }

    /// <summary>The look that a confirm stores.</summary>
    public int confirmOptionNumber { get; private set; }

    /// <summary>The look that a cancel goes back to.</summary>
    public int oldSelectedOption { get; private set; }

    /// <summary>The next opening of the picker is for an object freshly chosen.</summary>
    public bool selectingNewObject { get; private set; } = true;

    private static SceneObject? Selected => GameManager.instance?.currentSelectedObject;

    /// <summary>Opens the picker on a restored object.</summary>
    /// <summary>How long the last object of a room is admired before the room's completion is told.</summary>
    private const float CompletionPause = 1.2f;

    public void SelectForLooks(SceneObject restored)
    {
        Manager.currentSelectedObject = restored;
        ShowSelectOptions();
    }

    public void ShowSelectOptions()
    {
        if (Selected is not { } selected) return;
        if (selectingNewObject)
        {
            oldSelectedOption = confirmOptionNumber = selected.optionsSelected;
            selectingNewObject = false;
            Manager.ShowOptionButtons(selected.optionsImages, selected.positions);
            UpdateButtonHighlights(selected.tempSelectedOption);
        }
        selectOptionsPanel.Active = true;
        mainPanel.Active = false;
    }

    public void SelectImageForCurrentObject(int option)
    {
        if (Selected is not { } selected) return;
        Play(AllSounds.CHOOSE_FURNITURE);
        confirmOptionNumber = option;
        selected.ShowDesign(option);
        UpdateButtonHighlights(option);
    }

    public void ConfirmApplyOption()
    {
        if (Selected is not { } selected) return;
        selected.optionsSelected = confirmOptionNumber;
        HideSelectOptions();
        Play(AllSounds.CONFIRM);
        selected.CreateParticles();
        selected.viewedStory = 1;
        EndSelection();
    }

    public void CancelApplyOption()
    {
        Selected?.ShowDesign(oldSelectedOption);
        HideSelectOptions();
        EndSelection();
    }

    public void HideSelectOptions()
    {
        selectOptionsPanel.Active = false;
        RestoreMainPanel();
    }

    public void UpdateButtonHighlights(int option)
    {
        for (var i = 0; i < bgButtonHighlights.Length; i++)
            bgButtonHighlights[i].Sprite = i == option ? highlightedTile : plainTile;
    }

    /// <summary>Asks for the tap that mends a repair; a repair without a game comes forward for it.</summary>
    public void OfferRepair(SceneObject repair)
    {
        Manager.currentSelectedObject = repair;
        if (repair.repairGame is null) repair.Zoom();
        mainPanel.Active = false;
        tapToFixPanel.Active = true;
    }

    public void TapToFix()
    {
        tapToFixPanel.Active = false;
        if (Selected is not { } repair) return;

        if (repair.repairGame is { } game)
        {
            (_repairing, _repairSeen) = (repair, false);
            Scenes.LoadOnTop(game);
            return;
        }
        repair.Mend();
        Play(AllSounds.CONFIRM);
        RestoreMainPanel();
        EndSelection();
    }

    private void EndSelection()
    {
        selectingNewObject = true;
        Manager.currentSelectedObject = null;
        if (Manager is { RewardAvailable: 1, Rewarded: not 1 } && !roomCompletePanel.Active)
            CallAfter(CompletionPause, ShowRoomCompletedPopUp);
    }

    // A game that has closed has either mended its object or been left, and the room comes back either way.
    private void WatchRepair()
    {
        if (_repairing is not { repairGame: { } game } repair) return;
        if (Scenes.IsLoaded(game))
        {
            _repairSeen = true;
            return;
        }
        if (!_repairSeen) return;

        _repairing = null;
        if (!repair.AwaitsRepairGame) repair.Mend();
        UpdateObjectsLeftToUnlock(Manager.CountRestored());
        RestoreMainPanel();
        EndSelection();
    }
}
