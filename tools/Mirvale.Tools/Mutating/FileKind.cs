namespace Mirvale.Tools;

/// <summary>
/// A kind of file that the game reads, and the way that a damaged one of it takes through the real game. A case is
/// known by its kind and seed alone, so any case can be run again by itself.
/// </summary>
public abstract class FileKind(string name, int salt)
{
    /// <summary>Game seconds within which a start or a screen must come; the frames, not the clock, set the limit.</summary>
    protected const float Patience = 60;

    public static IReadOnlyList<FileKind> All { get; } =
    [
        new StoreInput(), new ProfileInput(), new SessionInput(), new LevelInput(), new ScriptInput(),
        new PhraseInput(), new SettingsInput(), new BundleInput(),
    ];

    public string Name => name;

    public static FileKind Named(string name) => All.FirstOrDefault(kind => kind.Name == name)
        ?? throw new UsageException($"There is no kind {name}. There are: {string.Join(", ", All.Select(kind => kind.Name))}, all.");

    public MutationCase Try(int seed)
    {
        var mutator = new Mutator(seed * 1_000_003L + salt);
        using var trial = new Trial();
        try
        {
            Exercise(new Rng(~(seed * 7919L + salt)), mutator, trial);
        }
        catch (Exception crash)
        {
            trial.Fail($"crashed: {crash}");
        }
        return trial.Judge(name, seed, mutator.Changes);
    }

    /// <summary>Damages the input, boots the game on it and checks what the game promises for it.</summary>
    protected abstract void Exercise(Rng random, Mutator mutator, Trial trial);

    /// <summary>Boots on a data folder and waits for the main menu, and then for a few frames more.</summary>
    protected static GameDriver? BootToMenu(Trial trial, GameSetup setup)
    {
        var game = trial.Boot(setup);
        if (!trial.Reach(() => Scenes.Find<MainMenu>() is { loadingPanel.Active: false }, Patience, "the main menu"))
            return null;
        game.Step(10);
        return game;
    }

    /// <summary>Presses play in the main menu, as a returning player does, and lets the next screen come.</summary>
    protected static void PressPlay(Trial trial, GameDriver game)
    {
        if (!game.CanClick("MainMenu/play")) return;
        game.Click("MainMenu/play");
        trial.Reach(() => Loading.instance is null && Scenes.Active.Name != SceneNames.MainMenu, Patience, "the screen after the menu");
        game.RunFor(1);
    }
}
