namespace Mirvale.Home;

/// <summary>
/// The map of one chapter: a row of pages, one for each of its rooms and a last one that leads on to the next
/// chapter. It opens on the page of the furthest room restored, and remembers which page is chosen.
/// </summary>
public sealed partial class LevelSelect : Component
{
    /// <summary>How long the map waits before it turns to the furthest page, so that the player sees it turn.</summary>
    public const float SelectionDelay = 0.5f;

    public static LevelSelect? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<LevelSelect?> s_instance = new();

    /// <summary>1 to 4, or <see cref="Chapters.Holiday"/>.</summary>
    public int chapterNumber { get; init; } = 1;

    /// <summary>One for each page, in page order; each carries a <see cref="LevelButtonStatus"/>.</summary>
    public required IReadOnlyList<Button> levelButtons { get; init; }

    /// <summary>The light behind each page's button: full size behind the chosen one, none behind the others.</summary>
    public required IReadOnlyList<RectNode> levelBGs { get; init; }

    /// <summary>One for each page; only the chosen page's is shown.</summary>
    public required IReadOnlyList<Node> skipButtons { get; init; }

    /// <summary>The chapter's stories; the first is the one that opens it.</summary>
    public required IReadOnlyList<UITextTypeWriter> stories { get; init; }

    public required ScrollSnap scroll { get; init; }

    /// <summary>Told once the chapter's last reward has been claimed.</summary>
    public UITextTypeWriter? finalStory { get; init; }

    /// <summary>The frame that the final story is told in.</summary>
    public Node? finalPanel { get; init; }

    /// <summary>The holiday chapter's panel of how far the event has gone.</summary>
    public RectNode? eventStats { get; init; }

    public required Label coinsText { get; init; }
    public required Label gemsText { get; init; }

    /// <summary>The page whose button was chosen last, or -1.</summary>
    public int selectedButton { get; private set; } = -1;

    private bool _leaving;

    public void SelectButton(int number)
    {
        selectedButton = number;
        for (var i = 0; i < levelButtons.Count; i++)
        {
            levelButtons[i].Interactable = i != number;
            levelBGs[i].LocalScale = i == number ? Vector2.One : Vector2.Zero;
            levelBGs[i].Active = true;
        }
    }

    public void UpdateSkipButtons(int number)
    {
        for (var i = 0; i < skipButtons.Count; i++) skipButtons[i].Active = i == number;
    }

    /// <summary>Opens the scene of <see cref="GameConstants.levelToStart"/> in place of the map.</summary>
    public void Visit()
    {
        if (_leaving) return;
        _leaving = true;
        PlayButtonSound();
        Scenes.Load(GameConstants.levelToStart);
    }

    /// <summary>Opens the room of <see cref="GameConstants.levelToStart"/>, which comes in a bundle.</summary>
    public void VisitAssetBundle()
    {
        GameConstants.visitingAssetBundleRoom = true;
        PlayButtonSound();
        var downloads = AssetBundleGUI.Required;
        downloads.SelectRoomToDownload(GameConstants.levelToStart);
        downloads.StartRoom();
    }

    /// <summary>Back to the home map, which is where a player expects to come from.</summary>
    public void Back()
    {
        if (_leaving) return;
        _leaving = true;
        PlayButtonSound();
        Scenes.Load(SceneNames.HomeMap);
    }

    public void PlayButtonSound() => AudioManager.PlayButton();

    public void ShowEventStats() => eventStats?.Active = true;

    public void UpdateCoinsAndGemsBalance()
    {
        coinsText.Text = GameConstants.Coins.ToString();
        gemsText.Text = GameConstants.Gems.ToString();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        GameConstants.InsideRoom = 0;
        if (SelectionStep() is { } step) CallAfter(SelectionDelay, step);
        Time.Scale = 1;
        UpdateCoinsAndGemsBalance();
        scroll.PageChanged.AddListener(FollowPage);
        AudioManager.instance?.PlayMusic(AudioManager.AllMusics.ROOM);
        Loading.Dismiss();
    }

    /// <summary>A page that the player has swiped to is chosen, as if its button had been tapped.</summary>
    private void FollowPage(int page)
    {
        if (page != selectedButton && page < levelButtons.Count) Status(page).SelectLevel();
    }

    private LevelButtonStatus Status(int page) => levelButtons[page].Node.Require<LevelButtonStatus>();
}
