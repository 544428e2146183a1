/*
 * Carries one choice of design from opening to end. ShowOptionButtons fills the tray for the
 * object that WorldController holds as selected, and SelectImageForCurrentObject previews a design
 * on it and notes the number in confirmOptionNumber. ConfirmApplyOption stores that number in
 * optionsSelected, while CancelApplyOption previews the stored design again. TapToFix selects
 * design 0 and confirms it in one go. Confirm and cancel both finish in EndSelection, which drops
 * the selection or, in the tutorial, leads on to the next step.
 */
using static Mirvale.Foundation.AudioManager;

namespace Mirvale.Home;

// The design picker, which previews a design on the object itself, and the tap that fixes a repair.
public sealed partial class UIManagerMirvale
{
    private const float PraiseDelay = 1;
    private const int TutorialPraiseLine = 4;

    public required Node optionsPanel { get; init; }
    public required Image[] optionImages { get; init; }
    public required Image[] optionsButtonBgImages { get; init; }
    public required Sprite highlightOptionsButton { get; init; }
    public required Sprite disabledOptionsButton { get; init; }
    public required Node tapToFixPanel { get; init; }

    /// <summary>The design that a confirm stores.</summary>
    public int confirmOptionNumber { get; set; }

    public bool cancelingSelection { get; set; }

    private static SceneObject? Selected => WorldController.instance?.currentSelectedObject;

    /// <summary>Opens the picker for the selected object.</summary>
    public void ShowOptionButtons()
    {
        Node.Get<UIHandler>()?.FacebookPanel.OnClickDownArrowButton();
        optionsPanel.Active = true;
        matchButton.Active = false;
        // With nothing selected each thumbnail becomes null, so no picture of an earlier object
        // stays behind.
        for (var i = 0; i < optionImages.Length; i++) optionImages[i].Sprite = Selected?.Thumbnail(i);
        RefreshOptionsBgImages();
    }

    public void RefreshOptionsBgImages()
    {
        if (Selected is not { } selected) return;

        for (var i = 0; i < optionsButtonBgImages.Length; i++)
        {
            var isChosen = i == selected.tempSelectedOption;
            optionsButtonBgImages[i].Sprite = isChosen ? highlightOptionsButton : disabledOptionsButton;
        }
    }

    public void SelectImageForCurrentObject(int optionNumber)
    {
        if (Selected is not { } selected) return;

        Play(AllSounds.CHOOSE_FURNITURE);
        // Changes the trial alone; optionsSelected keeps the stored design. If that is 2 and the
        // player taps 0, both numbers here become 0, and a cancel reads the 2 and comes back
        // through this method.
        selected.tempSelectedOption = confirmOptionNumber = optionNumber;
        selected.ShowDesign(optionNumber);
        selected.SelectObject();
        RefreshOptionsBgImages();
    }

    public void ConfirmApplyOption()
    {
        if (Selected is not { } selected) return;

        QuestManager.instance?.CheckIfAnyQuestIsCompleted();
        Play(AllSounds.MEOWBUY);
        selected.optionsSelected = confirmOptionNumber;
        optionsPanel.Active = false;
        Play(AllSounds.CONFIRM);
        selected.CreateParticles();
        // Has to come before EndSelection, which clears the justPurchasedFurniture that the
        // reaction reads.
        ReactToDesign(selected);
        EndSelection();
    }

    public void CancelApplyOption()
    {
        // Goes the same way as a tap on a tile, sound included. With nothing selected the picker
        // still closes.
        if (Selected is { } selected) SelectImageForCurrentObject(selected.optionsSelected);
        optionsPanel.Active = false;
        if (!Tutorial.tutorialOn)
        {
            if (GameConstants.justPurchasedFurniture) GuideComments();
            else GuideCarriesOn();
        }
        EndSelection();
    }

    public void TapToFix()
    {
        tapToFixPanel.Active = false;
        if (Selected is not { } repair) return;

        repair.changedImageAfterPurchase = true;
        // Must precede the confirm, which stores confirmOptionNumber, here 0. The confirm comes
        // last because, outside the tutorial, it clears the selection.
        SelectImageForCurrentObject(0);
        repair.ZoomOut();
        GuideMovesOn();
        ConfirmApplyOption();
    }

    public void CatDialog()
    {
        if (!Tutorial.tutorialOn) Play(AllSounds.MEOW);
        GuideComments();
    }

    public void ShowTutorialDialog() => CatAgent.instance?.ShowTutorialDialog(TutorialPraiseLine);

    private static void GuideComments()
    {
        CatAgent.instance?.ShowRandomDialog();
        CatAgent.instance?.myExpression.ShowRandomExpression();
    }

    private static void GuideCarriesOn()
    {
        CatAgent.instance?.HideDialog();
        GuideMovesOn();
    }

    private static void GuideMovesOn() => CatAgent.instance?.Node.Require<CharAnimator>().StartAnimationInstantly();

    /// <summary>
    /// A completed room answers through its own cat. Otherwise the guide cat carries on if nothing
    /// was just bought, comments at once on an object without options, and comments after
    /// PraiseDelay on one with a choice.
    /// </summary>
    private void ReactToDesign(SceneObject selected)
    {
        var home = selected.Node.GetAbove<Room>();
        foreach (var room in WorldController.Required.allRooms)
            if (room != home) room.cat?.GetBelow<CatDialogs>()?.HideDialog();

        if (home is { isRoomComplete: 1 })
        {
            var cat = home.cat?.GetBelow<CatDialogs>();
            cat?.HideDialog();
            cat?.StartAnimationInstantly();
        }
        else if (!GameConstants.justPurchasedFurniture) GuideCarriesOn();
        else if (selected.noOptions) GuideComments();
        else CallAfter(PraiseDelay, CatDialog);
    }

    private void EndSelection()
    {
        // In the tutorial the selection and justPurchasedFurniture stay as they are, and the play
        // button is not brought back.
        if (Tutorial.tutorialOn)
        {
            LeadTutorialOutOfPicker(Tutorial.Required);
            return;
        }

        matchButton.Active = true;
        WorldController.Required.currentSelectedObject = null;
        GameConstants.justPurchasedFurniture = false;
    }

    private void LeadTutorialOutOfPicker(Tutorial tutorial)
    {
        // Counted up first, because CloseTaskList reads the counter and may show tasklistButton,
        // which the last line here hides again. The picker must already be closed, or
        // ShowHideTaskList would not get as far as CloseTaskList.
        tutorial.counter++;
        ShowHideTaskList(false);
        ShowTutorialDialog();
        tutorial.tutorialHandShop?.Active = false;
        tutorial.tasklistButton?.Active = false;
    }
}
