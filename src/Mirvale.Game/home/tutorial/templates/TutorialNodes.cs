namespace Mirvale.Home;

/// <summary>What the tutorial adds to the room screen: veils, and a paw on what is to be pressed.</summary>
public static class TutorialNodes
{
    private const float RingMargin = 34;
    private const float PawScale = 1.1f;

    private static readonly Vector2 PawTip = new(0.4f, 0.04f);
    private static readonly Sorting OfVeil = new(Layers.UI, 10);
    private static readonly Sorting AboveVeil = new(Layers.UI, 11);

    private static readonly Clip FadeIn = Clip("FadeIn").FromOpacity(0).Fade(1, 0.3f);

    // The ring answers each pat with a ripple.
    private static readonly Clip Pat = Clip("Pat")
        .On("Arm/Paw").MoveY(64, 0.45f, Ease.InOutSine).Scale(1.04f, 0.45f)
        .Then().MoveY(0, 0.16f, Ease.InQuad)
        .Then().Scale(1.07f, 0.9f, 0.07f)
        .On("Ripple").SetOpacity(0.8f).Scale(1.14f, 1.3f, 0.45f).Fade(0, 0.45f)
        .Stagger(0.07f).On("Arm/Paw").Scale(1, 0.25f, Ease.OutBack)
        .Looping();

    /// <summary>
    /// Puts the tutorial on the room screen's canvas, once that holds everything else. The first task is the list's
    /// first entry, with its button "Task0".
    /// </summary>
    public static void AddTo(
        RectNode canvas, RectNode play, RectNode tasks, Node taskList, RectNode firstTask,
        Node settings, Node screenshot, Node back, Node closeTaskList, Node closeNotEnoughCoins)
    {
        if (SaveData.IsTutorialComplete)
        {
            canvas.Add(new Tutorial());
            return;
        }

        foreach (var lit in new[] { play, tasks, firstTask }) lit.Add(Group(AboveVeil));
        var buy = (RectNode)firstTask.SelfAndDescendants().First(node => node.Name == "Task0");
        canvas.Add(new Tutorial
        {
            tutorialHandShop = tasks.AddChild(Hand(tilt: -18)),
            tutorialHandGame = play.AddChild(Hand(tilt: -18)),
            tutorialHandFirstItem = buy.AddChild(Hand(tilt: -10)),
            shopBlackBg = canvas.AddChild(Veil(darkness: 0.55f)),
            taskListTutorialPanel = taskList.AddChild(Veil(darkness: 0.35f)),
            match3Button = play,
            tasklistButton = tasks,
            settingsButton = settings,
            screenshotButton = screenshot,
            backButton = back,
            closeTaskListButton = closeTaskList,
            closeNotEnoughCoinsButton = closeNotEnoughCoins,
        });
    }

    private static SortingGroup Group(Sorting sorting) => new() { Sorting = sorting, StandsAlone = true };

    private static RectNode Veil(float darkness) => Sheet("Veil")
        .With(new Image { Color = Theme.Shadow.WithAlpha(darkness) }, new Blocker(), Group(OfVeil))
        .Playing(FadeIn).Floating().Hidden();

    /// <summary>A ring of light around its parent, and a paw that pats it from above.</summary>
    private static RectNode Hand(float tilt) => Sheet("Hand").Playing(Pat).Floating().Hidden().Holding(
        Ring(),
        Ring().Named("Ripple").Faded(0),
        new RectNode("Arm").At(Anchor.Top, 30, -22).Turned(tilt)
            .Holding(Picture("tutorial/paw", PawScale).Named("Paw").Pivoted(PawTip)));

    private static RectNode Ring() => Picture("tutorial/ring").Filling(-RingMargin);
}
