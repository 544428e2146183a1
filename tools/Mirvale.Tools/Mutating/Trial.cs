namespace Mirvale.Tools;

/// <summary>What became of one damaged input.</summary>
public enum Verdict
{
    /// <summary>The game read it and went on without a word.</summary>
    Accepted,

    /// <summary>The game told the player or the log what was wrong with it, and went on.</summary>
    Rejected,

    /// <summary>It crashed the game, hung it, or was not kept aside where it should have been.</summary>
    Failed,
}

public sealed record MutationCase(string Kind, int Seed, Verdict Verdict, string Changes, string? Trouble);

/// <summary>
/// One damaged input on its way through the real game: boots it, notes every warning, and turns an exception, a
/// missed condition or a broken promise into a failure.
/// </summary>
public sealed class Trial : IDisposable
{
    private readonly List<string> _failures = [];
    private readonly List<LogEntry> _closedProblems = [];
    private string? _refusal;

    public GameDriver? Game { get; private set; }

    /// <summary>The warnings and errors of every boot so far.</summary>
    public IEnumerable<LogEntry> Problems => _closedProblems.Concat(Game?.Host.Problems ?? []);

    public GameDriver Boot(GameSetup setup)
    {
        Close();
        return Game = setup.Boot();
    }

    /// <summary>A reader turned the input down with a message for the person who made it, as the game shows it.</summary>
    public void Refused(string message) => _refusal = message;

    public void Expect(bool condition, string promise)
    {
        if (!condition) _failures.Add(promise);
    }

    public void Fail(string trouble) => _failures.Add(trouble);

    /// <summary>Whether the log has a warning or an error that contains the text.</summary>
    public bool Told(string text) =>
        Problems.Any(entry => entry.Level != LogLevel.Exception && entry.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs until the condition holds, and fails the trial as hung when it has not within the frames.</summary>
    public bool Reach(Func<bool> condition, float limitSeconds, string what)
    {
        if (Game!.TryRunUntil(condition, limitSeconds)) return true;
        Fail($"hung: not within {limitSeconds} game seconds: {what}");
        return false;
    }

    public MutationCase Judge(string kind, int seed, IEnumerable<string> changes)
    {
        Close();
        var exceptions = Problems.Where(entry => entry.Level == LogLevel.Exception).Select(entry => entry.Text);
        var troubles = _failures.Concat(exceptions).ToList();
        var verdict = troubles.Count > 0 ? Verdict.Failed
            : _refusal is not null || Problems.Any() ? Verdict.Rejected
            : Verdict.Accepted;
        return new MutationCase(kind, seed, verdict, string.Join(", ", changes), troubles.FirstOrDefault());
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (Game is not { } game) return;
        Game = null;
        try
        {
            game.Dispose();
        }
        catch (Exception crash)
        {
            Fail($"crashed on closing: {crash}");
        }
        _closedProblems.AddRange(game.Host.Problems);
    }
}
