namespace Mirvale.Tools;

public enum PlayResult
{
    Won,
    Lost,
    Stuck,
    Error,
}

/// <summary>
/// Plays the running level to its last page by pointer input alone, and refuses every offer. It has a random stream
/// of its own, so the game's streams step only as they would for a person who made the same moves.
/// </summary>
public sealed class LevelBot(GameDriver game, long seed)
{
    private const int PatienceFrames = 60 * Time.FramesPerSecond;

    /// <summary>No level lasts an hour. This ends one whose score rises for ever.</summary>
    private const int LongestGameFrames = 3600 * Time.FramesPerSecond;

    private const string RefuseButton = "Answer1";

    private static readonly IMoveMaker[] MoveMakers = [new SwapMoveMaker(), new TapMoveMaker(), new ChainMoveMaker()];

    // The game's stream starts from the plain seed.
    private readonly Rng _random = new(~seed);

    private int _problemsRead;

    /// <summary>Asked before every move; answers true when it has done something else with the turn.</summary>
    public Func<GameDriver, Rng, bool>? InsteadOfMove { get; init; }

    /// <summary>Why the game ended as stuck or with an error.</summary>
    public string? Trouble { get; private set; }

    /// <summary>Plays from a started level until its win or lose page shows, or something goes wrong.</summary>
    public PlayResult Play()
    {
        var (startedAt, progressedAt, progress) = (game.Frames, game.Frames, Progress());
        while (true)
        {
            if (HasFailed()) return PlayResult.Error;
            if (game.Page == "YouWin") return PlayResult.Won;
            if (game.Page == "YouLose") return PlayResult.Lost;

            if (Progress() != progress) (progress, progressedAt) = (Progress(), game.Frames);
            if (game.Frames - progressedAt > PatienceFrames || game.Frames - startedAt > LongestGameFrames)
            {
                Trouble = $"No progress in mode {SessionInfo.current.rule.GetMode()} on page {game.Page}.";
                return PlayResult.Stuck;
            }

            if (!TryMove() && !TryRefuse()) game.Step();
        }
    }

    /// <summary>Makes one move if the board is waiting for one, and taps away what a script says.</summary>
    public bool TryMove()
    {
        if (game.IsSpokenTo) game.HearLine();
        if (!game.IsScriptOpenToMoves || !game.IsWaitingForMove || Question.main.Wait()) return false;
        if (InsteadOfMove?.Invoke(game, _random) == true) return true;

        var rule = SessionInfo.current.rule;
        var maker = Array.Find(MoveMakers, maker => maker.Knows(rule))
            ?? throw new NotSupportedException($"The bot cannot play by {rule.GetType().Name}.");
        return maker.TryMove(game, _random);
    }

    private bool TryRefuse()
    {
        // Looking for a button walks the whole scene, so it waits until the question stands still.
        if (!Question.main.Wait() || CPanel.uiAnimation > 0 || !game.CanClick(RefuseButton)) return false;
        game.Click(RefuseButton);
        return true;
    }

    private (int Moves, int Score) Progress() => (game.MovesLeft, game.Score);

    private bool HasFailed()
    {
        for (var problems = game.Host.Problems; _problemsRead < problems.Count; _problemsRead++)
        {
            if (problems[_problemsRead].Level is LogLevel.Error or LogLevel.Exception)
                Trouble ??= problems[_problemsRead].Text;
        }
        return Trouble is not null;
    }
}
