namespace Mirvale.Home;

// The first chapter room shows a newcomer where to start: a paw points at the cheapest ruined object until one is
// bought, and holds the ways out and the tips still meanwhile.
public sealed partial class UIManager
{
    /// <summary>How far below the middle of the object the paw's tip touches it.</summary>
    private const float PawBelow = 40;

    /// <summary>The pointing paw; switched on by <see cref="PlayTutorialAnimation"/>.</summary>
    public Node? tutorialAnimator { get; init; }

    /// <summary>The rooms' info buttons, which step aside while the paw points.</summary>
    public IReadOnlyList<Node> infoPopupButtons => _infoButtons ??= [.. Scenes.FindAll<InfoButton>().Select(info => info.Node)];

    private IReadOnlyList<Node>? _infoButtons;

    private bool IsFirstChapterRoom => Manager is { thisChapterNum: 1, thisLevelNum: 1 };

    public void PlayTutorialAnimation()
    {
        if (tutorialAnimator is not RectNode paw || paw.Active) return;
        // A piece with looks to choose shows the most for the first coins, and a repair asks for more steps; the one
        // nearest the middle is the easiest to see under the paw.
        var first = Manager.allObjects.Where(piece => piece.isUnlocked != 1).OrderBy(piece => piece.noOptions)
            .ThenBy(piece => (piece.crappyPosition ?? piece.positions[0]).LengthSquared()).FirstOrDefault();
        if (first is null) return;

        paw.AnchoredPosition = (first.crappyPosition ?? first.positions[0]) - new Vector2(0, PawBelow);
        paw.Active = true;
        isShowingTutorial = true;
        foreach (var info in infoPopupButtons) info.Active = false;
    }

    /// <summary>The first purchase ends the lesson, as the play button does.</summary>
    public void StopTutorialAnimation()
    {
        if (tutorialAnimator is null || !tutorialAnimator.Active) return;
        tutorialAnimator.Active = false;
        isShowingTutorial = false;
        foreach (var info in infoPopupButtons) info.Active = true;
    }

    private void OfferTutorial()
    {
        if (IsFirstChapterRoom && Manager.CountRestored() == 0 && Manager.allObjects.All(piece => piece.isUnlocked != 1))
            PlayTutorialAnimation();
    }
}
