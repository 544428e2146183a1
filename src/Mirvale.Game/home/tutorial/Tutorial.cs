namespace Mirvale.Home;

/// <summary>
/// The first minutes: the guide cat says hello, the player buys the sofa and is sent to level 1. Taps on the screen
/// move it on, and so do the task list and the design picker. It is over for good once the level scene has opened.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Until here, <see cref="counter"/> is the number of the line that the next tap brings.</summary>
    public const int LastGreetingStep = 4;

    /// <summary>The player opens the task list, buys the sofa and picks its design.</summary>
    public const int ShoppingStep = 5;

    /// <summary>The design is picked, and the cat is about to praise it.</summary>
    public const int DesignPickedStep = 6;

    /// <summary>The next tap brings the last line.</summary>
    public const int PraisedStep = 7;

    /// <summary>The next tap brings the play button.</summary>
    public const int LastStep = 8;

    private const int LastLine = 5;
    private const int FirstCoins = 1;
    private const int FirstLives = 5;
    private const int FirstGems = 200;

    public static Tutorial? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<Tutorial?> s_instance = new();

    public static Tutorial Required => instance ?? throw new InvalidOperationException("No room screen is open.");

    public static bool tutorialOn { get => s_tutorialOn.Value; private set => s_tutorialOn.Value = value; }
    private static readonly AppLocal<bool> s_tutorialOn = new();

    public static int TutorialComplete
    {
        get => Prefs.GetInt(SaveData.TutorialCompleteKey);
        set => Saved.Set(SaveData.TutorialCompleteKey, value);
    }

    public int counter { get; set; }

    /// <summary>The tutorial waits for a button, so other taps do not move it on.</summary>
    public bool PauseSkip { get; set; }

    public Node? tutorialHandShop { get; init; }
    public Node? tutorialHandGame { get; init; }
    public Node? tutorialHandFirstItem { get; init; }

    /// <summary>Dims all but the button that a hand points at.</summary>
    public Node? shopBlackBg { get; init; }

    public Node? match3Button { get; init; }
    public Node? tasklistButton { get; init; }
    public Node? settingsButton { get; init; }
    public Node? screenshotButton { get; init; }
    public Node? backButton { get; init; }
    public Node? closeTaskListButton { get; init; }
    public Node? closeNotEnoughCoinsButton { get; init; }

    /// <summary>Covers the tasks that cannot be bought yet.</summary>
    public Node? taskListTutorialPanel { get; init; }

    public void showNextTutorial()
    {
        if (PauseSkip || CatAgent.instance is not { } cat) return;

        if (counter > 1 && !cat.finishedTyping()) cat.SkipTyping();
        else if (counter < LastGreetingStep) cat.ShowTutorialDialog(counter++);
        else if (counter == LastGreetingStep) PointAtTasks(cat);
        else if (counter == PraisedStep) SayLastLine(cat);
        else if (counter == LastStep) PointAtPlay(cat);
    }

    /// <summary>Every writer calls this when its text is complete.</summary>
    public void OnTextComplete()
    {
        if (counter != DesignPickedStep) return;
        counter = PraisedStep;
        PauseSkip = false;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        Show(false, tutorialHandShop, tutorialHandGame);
        tutorialOn = !SaveData.IsTutorialComplete;
        if (!tutorialOn) return;

        GameConstants.Coins = FirstCoins;
        GameConstants.lifes = FirstLives;
        GameConstants.Gems = FirstGems;
        Show(false, closeTaskListButton, closeNotEnoughCoinsButton);
        Show(false, match3Button, tasklistButton, settingsButton, screenshotButton, backButton);
        Show(true, taskListTutorialPanel);
        counter = 1;
        showNextTutorial();
    }

    // The list brings its close button back whenever it opens.
    protected override void OnLateUpdate()
    {
        if (tutorialOn) Show(false, closeTaskListButton);
    }

    protected override void OnDestroy()
    {
        if (instance is null || instance == this) tutorialOn = false;
    }

    private static void Show(bool show, params ReadOnlySpan<Node?> nodes)
    {
        foreach (var node in nodes) node?.Active = show;
    }

    private void PointAtTasks(CatAgent cat)
    {
        counter = ShoppingStep;
        WaitForButton(cat, tasklistButton, tutorialHandShop);
    }

    private void SayLastLine(CatAgent cat)
    {
        Show(false, tutorialHandShop, tasklistButton);
        cat.ShowTutorialDialog(LastLine);
        counter = LastStep;
    }

    private void PointAtPlay(CatAgent cat) => WaitForButton(cat, match3Button, tutorialHandGame);

    private void WaitForButton(CatAgent cat, Node? button, Node? hand)
    {
        PauseSkip = true;
        cat.HideDialog();
        Show(true, shopBlackBg, button, hand);
    }
}
