namespace Mirvale.Home;

/// <summary>
/// The button of one page of a chapter map: locked until the room before it is restored, then open with its story
/// and a way into its room, or, on the last page, on to the next chapter.
/// </summary>
public sealed class LevelButtonStatus : Component
{
    /// <summary>The stored value of <see cref="prevLevelName"/> that the first button of a chapter has.</summary>
    public const string NoKey = "none";

    public Button myButton { get; private set; } = null!;

    /// <summary>The page's own name, from which the key of its story having been told is made.</summary>
    public required string myLevelName { get; init; }

    /// <summary>The stored key whose value 1 opens this button, or <see cref="NoKey"/>.</summary>
    public required string prevLevelName { get; init; }

    public bool isUnlocked { get; private set; }

    /// <summary>The scene that the visit button opens.</summary>
    public required string levelToStart { get; init; }

    public LevelSelect? lvlSelect { get; private set; }

    /// <summary>The number of the button's page, from 0.</summary>
    public required int buttonNum { get; init; }

    /// <summary>Open without any key; it still counts as not unlocked.</summary>
    public bool unlockByDefault { get; init; }

    public Node? lockImage { get; init; }
    public Node? levelName { get; init; }
    public required Button visitButton { get; init; }
    public required Label visitLabel { get; init; }

    /// <summary>What the page says while it is locked, and its story.</summary>
    public Node? lockedText { get; init; }

    public UITextTypeWriter? unlockedText { get; init; }

    /// <summary>Other stories on the page, told together with its own.</summary>
    public IReadOnlyList<UITextTypeWriter> companions { get; init; } = [];

    public Node? blurBG { get; init; }

    public int storySeen
    {
        get => Prefs.GetInt(myLevelName + "Seen");
        set => Saved.Set(myLevelName + "Seen", value);
    }

    /// <summary>The last page, which leads to the next chapter.</summary>
    public bool IsNextStory => buttonNum == Chapters.LevelCount(Chapter);

    private int Chapter => (lvlSelect ??= LevelSelect.instance)?.chapterNumber ?? 1;

    public void SelectLevel()
    {
        lvlSelect ??= LevelSelect.instance;
        lvlSelect?.PlayButtonSound();
        lvlSelect?.SelectButton(buttonNum);
        if (!isUnlocked) return;
        lvlSelect?.UpdateSkipButtons(buttonNum);
        GameConstants.levelToStart = levelToStart;
    }

    /// <summary>
    /// The visit button of the page: opens this page's scene, whichever page was chosen last. The last page's is part
    /// of the game; a room's comes in a bundle.
    /// </summary>
    public void VisitPage()
    {
        if (!visitButton.Interactable || lvlSelect is not { } map) return;
        GameConstants.levelToStart = levelToStart;
        if (IsNextStory) map.Visit();
        else map.VisitAssetBundle();
    }

    protected override void OnStart()
    {
        myButton = Node.Require<Button>();
        lvlSelect ??= LevelSelect.instance;
        lockImage?.Active = true;
        levelName?.Active = true;
        unlockedText?.Node.Active = false;
        lockedText?.Active = false;

        if (Saved.Flag(prevLevelName)) Open();
        else Lock();
        if (unlockByDefault) OpenByDefault();
        if (prevLevelName == NoKey) TellFirstStory();
    }

    private void Open()
    {
        myButton.Interactable = true;
        isUnlocked = true;
        lockImage?.Active = false;
        levelName?.Active = true;
        visitButton.Interactable = true;
        LabelVisit();
        unlockedText?.Node.Active = true;
        blurBG?.Active = false;
        TellStory();
    }

    private void Lock()
    {
        lockedText?.Active = true;
        visitButton.Interactable = false;
        if (IsNextStory) visitButton.Node.Active = false;
        unlockedText?.Node.Active = false;
        visitLabel.Term = "locked";
    }

    private void OpenByDefault()
    {
        unlockedText?.Node.Active = true;
        lockedText?.Active = false;
        blurBG?.Active = false;
        visitButton.Interactable = true;
        GameConstants.levelToStart = levelToStart;
        myButton.Interactable = false;
        lockImage?.Active = false;
        levelName?.Active = true;
        LabelVisit();
    }

    private void LabelVisit() => visitLabel.Term = IsNextStory ? "nextStory" : "visit";

    /// <summary>The chapter's first story is told on its first page, which no key opens.</summary>
    private void TellFirstStory()
    {
        if (storySeen == 1) lvlSelect?.skipButtons[0].Active = false;
        TellStory();
    }

    /// <summary>Typed the first time the page is open, and shown whole from then on.</summary>
    private void TellStory()
    {
        var writers = companions.Prepend(unlockedText).OfType<UITextTypeWriter>();
        if (storySeen == 1)
        {
            foreach (var writer in writers) writer.SkipTyping();
            return;
        }
        storySeen = 1;
        foreach (var writer in writers) writer.Enabled = true;
    }
}
