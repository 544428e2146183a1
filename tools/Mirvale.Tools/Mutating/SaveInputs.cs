namespace Mirvale.Tools;

/// <summary>The store's file and its good copy, damaged one or both, and the game started on them.</summary>
public sealed class StoreInput() : FileKind("store", 1)
{
    private const string Main = "preferences.json", Copy = "preferences.good.json";

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var good = GoodFiles.Store(random.Pick(GoodFiles.FixtureNames)!);
        var data = new MemoryFileStore();
        // Either file alone, or both; a damaged copy only counts when the main file is gone or damaged too.
        var which = random.Range(0, 4);
        var files = new Dictionary<string, byte[]>();
        if (which != 2) files[Main] = mutator.Mutate(good, FileShape.Json);
        files[Copy] = which >= 2 ? mutator.Mutate(good, FileShape.Json) : good;
        foreach (var (path, bytes) in files) data.Write(path, bytes);

        if (BootToMenu(trial, new GameSetup { Data = data }) is not { } game) return;
        foreach (var (path, bytes) in files)
            if (trial.Told($"{path} is damaged"))
                trial.Expect(SetAside(data, "preferences.damaged-").Any(kept => kept.SequenceEqual(bytes)),
                    $"{path} was damaged, and is not set aside whole");
        PressPlay(trial, game);
    }

    internal static IEnumerable<byte[]> SetAside(IFileStore data, string prefix) =>
        data.List("").Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Select(path => data.Read(path)!);
}

/// <summary>The profile in the store, damaged and stored with a checksum that fits it most of the time.</summary>
public sealed class ProfileInput() : FileKind("profile", 2)
{
    private const string Key = "currentUser", CheckSumKey = "currentUser@";

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var values = GoodFiles.StoredValues(random.Pick(GoodFiles.FixtureNames)!);
        // Without the level left half way, so that the level's screen opens on its start panel.
        values.Remove(SessionInfo.SavedLevelKey);
        values.Remove(SessionInfo.ChecksumKey);
        values.Remove("MiddleOfGame");
        var profile = mutator.Mutate((string)values[Key], FileShape.Xml);
        values[Key] = profile;
        values[CheckSumKey] = random.Chance(0.9f) ? profile.CheckSumText() : values[CheckSumKey];
        var data = new MemoryFileStore();
        data.Write("preferences.json", GoodFiles.StoreOf(values));

        // The profile is read when a level's screen opens.
        if (BootToMenu(trial, new GameSetup { Data = data }) is not { } game) return;
        LevelInput.Play(trial, game, moves: 1);
        if (trial.Told("The profile is damaged"))
            trial.Expect(StoreInput.SetAside(data, "profile.damaged-").Any()
                         || Prefs.Has("profile.damaged-1.json"), "the damaged profile is not kept aside");
    }
}

/// <summary>The level saved to resume after a kill, damaged; the game is started as after the kill.</summary>
public sealed class SessionInput() : FileKind("session", 3)
{
    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var fixture = random.Pick(GoodFiles.FixturesLeftHalfWay)!;
        var values = GoodFiles.StoredValues(fixture);
        var session = mutator.Mutate((string)values[SessionInfo.SavedLevelKey], FileShape.Xml);
        values[SessionInfo.SavedLevelKey] = session;
        values[SessionInfo.ChecksumKey] = random.Chance(0.9f) ? session.CheckSumText() : values[SessionInfo.ChecksumKey];
        var data = new MemoryFileStore();
        data.Write("preferences.json", GoodFiles.StoreOf(values));

        // The fixture stands in the content as the first level, and the store on the disk is the damaged one.
        var game = trial.Boot(Fixtures.Setup(fixture) with { Data = data, Save = new Dictionary<string, object>() });
        if (!trial.Reach(() => SessionInfo.CurrentOrNull is { isPlaying: true } || game.CanClick("StartLevel")
                               || Scenes.Find<MainMenu>() is { loadingPanel.Active: false } && Time.SinceSceneLoad > 3,
                Patience, "the resumed level, the start panel or the menu"))
            return;

        if (trial.Told("The saved level"))
            trial.Expect(StoreInput.SetAside(data, "session.damaged-").Any(), "the damaged saved level is not kept aside");
        if (SessionInfo.CurrentOrNull is { isPlaying: true })
        {
            var bot = new LevelBot(game, 1);
            if (game.TryRunUntil(bot.TryMove, 20)) game.TryRunUntil(() => game.IsWaitingForMove, 30);
        }
    }
}
