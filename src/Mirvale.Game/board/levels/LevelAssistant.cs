using System.Xml;

namespace Mirvale.Board;

/// <summary>The level scene's list of levels: loads the player's block of them, and selects the one to play.</summary>
public sealed class LevelAssistant : SingletonAssistant<LevelAssistant>
{
    private const float SecondsOfWorkPerFrame = 0.2f;

    /// <summary>Level n is at index n - 1. The levels before the loaded block are empty designs.</summary>
    public List<LevelDesign> designs { get; private set; } = [];

    /// <summary>The block is loaded, and the saved level has been resumed if there was one.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Starts a level without its start panel.</summary>
    public static void TestLevel(int number)
    {
        if (main.TrySelect(number) is { } design) SessionAssistant.main.StartSession(design);
        Prefs.Delete(TestLaunch.LevelKey);
    }

    /// <summary>Has the automatic player play the level that starts next.</summary>
    public static void RunAI()
    {
        Project.onLevelStart.AddListener(StartAutomaticPlayer);
        Prefs.Delete(TestLaunch.AutoplayKey);
    }

    public LevelDesign? GetDesign(int number) => designs.Get(number - 1);

    /// <summary>A level of the loaded block, read in full. Throws, with the reason, when it cannot be played.</summary>
    public LevelDesign LoadDesign(int number)
    {
        var design = GetDesign(number)?.Load() ?? throw new FormatException($"Level {number} is not loaded.");
        design.number = number;
        design.EnsurePlayable();
        return designs[number - 1] = design;
    }

    /// <summary>Opens a level's start panel, or the page that says why it cannot be played.</summary>
    public void SelectDesign(int number)
    {
        if (CPanel.uiAnimation > 0) return;
        Project.DrawRandomSeed();
        if (TrySelect(number) is null) return;

        Loading.Dismiss();
        var hasLife = CurrentUser.main.lifeSystem.HasLife();
        UIAssistant.main.ShowPage(hasLife ? PageNames.Start : PageNames.NotEnoughLives);
    }

    public void UpdateNumbers()
    {
        for (var i = 0; i < designs.Count; i++) designs[i].number = i + 1;
    }

    /// <summary>Preloads the block, and then resumes the saved level or shows the level list.</summary>
    public Routine LoadLevels()
    {
        yield return Wait.NextFrame;
        var (first, last) = GameConstants.GetFolderFromLevel(GameConstants.Level);
        var throttle = new DelayedAccess(SecondsOfWorkPerFrame);
        var found = new List<LevelDesign>();
        while (found.Count < first - 1) found.Add(new LevelDesign());
        foreach (var path in Assets.List($"Levels/{first}-{last}"))
        {
            if (Preload(path) is { } design) found.Add(design);
            if (throttle.GetAccess()) yield return Wait.NextFrame;
        }

        designs = [.. found.OrderBy(design => design.number)];
        UpdateNumbers();

        yield return Wait.While(static () => CPanel.uiAnimation > 0);
        IsReady = true;
        Begin();
    }

    protected override void OnCreate() => StartRoutine(LoadLevels());

    private static void StartAutomaticPlayer()
    {
        var session = SessionInfo.current;
        if (AIPlayer.Create(session) is not { } player)
        {
            Log.Error("AI player is not implemented for this kind of levels");
            return;
        }

        // It opens by asking how to choose its moves, on a panel that can only show the offer. Have it take the best.
        session.rule.StartRoutine(player.Work(session));
        UIAssistant.main.SetPanelVisible(Question.PanelName, false, immediate: true);
        Question.main.SetResult(0);
    }

    private static bool IsReadingFailure(Exception failure) =>
        failure is XmlException or FormatException or OverflowException;

    /// <summary>A broken document keeps its place by its file's name, or every later level would move up.</summary>
    private static LevelDesign? Preload(string path)
    {
        var text = Assets.ReadText(path) ?? "";
        try
        {
            return LevelDesign.Preload(text);
        }
        catch (Exception failure) when (IsReadingFailure(failure))
        {
            Log.Warning($"{path} cannot be preloaded: {failure.Message}");
            return int.TryParse(Path.GetFileNameWithoutExtension(path), out var number)
                ? LevelDesign.Unread(number, text)
                : null;
        }
    }

    private static void Begin()
    {
        if (TestLaunch.WantsAutoplay) RunAI();
        if (TestLaunch.WantedLevel is { } number)
        {
            TestLevel(number);
        }
        else if (SessionInfo.Load() is { } saved)
        {
            SessionAssistant.main.StartSession(saved);
        }
        else
        {
            GameConstants.MiddleOfGame = 0;
            UIAssistant.main.ShowPage(PageNames.LevelList);
        }
    }

    /// <summary>Selects a level. When there is none to play, it tells the player and answers null.</summary>
    private LevelDesign? TrySelect(int number)
    {
        var exists = GetDesign(number) is not null;
        LevelDesign.selected = null;
        try
        {
            if (exists) return LevelDesign.selected = LoadDesign(number);
        }
        catch (Exception failure) when (IsReadingFailure(failure))
        {
            Log.Error($"Level {number} cannot be read: {failure.Message}");
        }

        Loading.Dismiss();
        UIAssistant.main.ShowPage(exists ? PageNames.Unreadable : PageNames.MoreLevels);
        return null;
    }
}
