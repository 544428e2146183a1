using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>The machine and the save that the real game is booted on. Make a variant with <c>with</c>.</summary>
public sealed record GameSetup
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public long Seed { get; init; } = 1;
    public DeviceInfo Device { get; init; } = new();
    public GameSettings? Settings { get; init; }
    public IFileStore? Data { get; init; }

    /// <summary>Stored values that are there before the first start. None makes a new player.</summary>
    public IReadOnlyDictionary<string, object> Save { get; init; } = new Dictionary<string, object>();

    public GameDefinition Game => MirvaleGame.Definition(Settings);

    /// <summary>A player who is past the first-run notice and the tutorial.</summary>
    public GameSetup Returning() => Having(
        ("TutorialComplete", 1), ("LanguageSelected13", 1), ("termsAndC", 1), ("levelToStart", "Room1"));

    public GameSetup Having(params (string Key, object Value)[] values)
    {
        var save = new Dictionary<string, object>(Save);
        foreach (var (key, value) in values) save[key] = value;
        return this with { Save = save };
    }

    public HeadlessHost CreateHost()
    {
        var host = new HeadlessHost { Seed = Seed, Info = Device, Data = Data ?? new MemoryFileStore() };
        if (Save.Count > 0) host.Data.Write("preferences.json", JsonSerializer.SerializeToUtf8Bytes(Save));
        return host;
    }

    public GameDriver Boot() => new(Game, CreateHost(), Width, Height);
}
