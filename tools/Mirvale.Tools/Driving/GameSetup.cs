using System.Text.Json;
using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>The machine and the save that the real game is booted on. Make a variant with <c>with</c>.</summary>
public sealed record GameSetup
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public long Seed { get; init; } = 1;
    public DeviceInfo Device { get; init; } = new();
    public GameSettings? Settings { get; init; }
    public TestLaunch? Launch { get; init; }
    public IFileStore? Data { get; init; }

    /// <summary>The machine's network; none unless it is given.</summary>
    public INetwork? Network { get; init; }

    /// <summary>Stored values that are there before the first start. None makes a new player.</summary>
    public IReadOnlyDictionary<string, object> Save { get; init; } = new Dictionary<string, object>();

    /// <summary>Content files that take the place of the shipped ones, by path.</summary>
    public IReadOnlyDictionary<string, string> Content { get; init; } = new Dictionary<string, string>();

    /// <summary>Content files other than texts, such as archives, that take the place of shipped ones.</summary>
    public IReadOnlyDictionary<string, byte[]> ContentFiles { get; init; } = new Dictionary<string, byte[]>();

    public GameDefinition Game => MirvaleGame.Definition(Settings, Launch);

    /// <summary>
    /// A player who is past the first-run notice and the tutorial, and whose daily bonus is not due however far the
    /// clock goes (see <see cref="BonusSteps.BonusDue"/>).
    /// </summary>
    public GameSetup Returning() => Having(
        ("TutorialComplete", 1), ("LanguageSelected13", 1), ("termsAndC", 1), ("levelToStart", "Room1"),
        (BonusSteps.NextClaimYear, DateTime.MaxValue.Year), ("ShowedQuestUnlock", 1));

    /// <summary>A returning player whose next level is a shipped one.</summary>
    public GameSetup InLevel(int number) => Returning().Having(("Level", number));

    /// <summary>A returning player whose next level is this document.</summary>
    public GameSetup InLevelDocument(string xml, int number = 1) =>
        InLevel(number) with
        {
            Content = new Dictionary<string, string>(Content) { [LevelCompiler.PathOf(number)] = xml },
        };

    /// <summary>
    /// A returning player whose next level is a drawn board, with its cell (0, 0) at the bottom left. Unless the
    /// lines say otherwise it has 20 moves, all six colours as they are drawn, and a goal that is out of reach.
    /// </summary>
    public GameSetup InLevel(string board, string lines = "", int number = 1)
    {
        var goal = lines.Contains("goal ") || lines.Contains("collect ") ? "" : "collect 999";
        var source = $"moves 20\ncolors 6 fixed\nlift 0\n{goal}\n{lines}\nboard\n{board}";
        return InLevelDocument(LevelCompiler.Compile(source, number), number);
    }

    public GameSetup Having(params (string Key, object Value)[] values)
    {
        var save = new Dictionary<string, object>(Save);
        foreach (var (key, value) in values) save[key] = value;
        return this with { Save = save };
    }

    public HeadlessHost CreateHost()
    {
        var host = new HeadlessHost
        {
            Seed = Seed,
            Info = Device,
            Data = Data ?? new MemoryFileStore(),
            Content = new PatchedFiles(FolderFileStore.ShippedContent(), Content, ContentFiles),
        };
        if (Network is not null) host.Network = Network;
        if (Save.Count > 0) host.Data.Write("preferences.json", JsonSerializer.SerializeToUtf8Bytes(Save));
        return host;
    }

    public GameDriver Boot() => new(Game, CreateHost(), Width, Height);
}
