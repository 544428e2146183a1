namespace Mirvale.Tools;

/// <summary>What a monkey run came to. <see cref="Result"/> is "ok" or the first thing that broke.</summary>
public sealed record MonkeyRun(long Seed, string Start, string Result, int Errors, string[] Screens, int Inputs);

/// <summary>
/// Presses, drags, types, goes back, resizes, leaves and kills the real game at random, and checks after every input
/// that nothing threw, no balance went below zero and the screen still offers a way on. Everything it does goes in
/// through the host, as a player's hands would, and every choice comes from its seed.
/// </summary>
public sealed partial class Monkey(GameDriver game, long seed)
{
    /// <summary>Inputs in a row that found nothing to press, and a back key that changed nothing, on one screen.</summary>
    public const int DeadEndInputs = 200;

    private readonly Rng _random = new(seed);
    private readonly ScreenBook _screens = new();

    private int _barrenInputs;
    private int _errorsSeen;

    public int Inputs { get; private set; }
    public int Errors => _errorsSeen + ErrorsLogged;
    public IEnumerable<string> Screens => _screens.Names;

    private int ErrorsLogged =>
        game.Host.Problems.Count(problem => problem.Level is LogLevel.Error or LogLevel.Exception);

    /// <summary>Plays for that many minutes of the game's clock, and answers "ok" or what broke first.</summary>
    public string Play(float minutes)
    {
        var end = game.Frames + (long)(minutes * 60 * Time.FramesPerSecond);
        while (game.Frames < end)
        {
            var sight = Sight.Now();
            var kind = InputKind.Other;
            try
            {
                kind = Act(sight);
            }
            catch (Exception thrown)
            {
                _errorsSeen++;
                return $"{thrown.GetType().Name} on {sight.Screen}: {thrown.Message}";
            }
            Inputs++;
            if (Fault(sight, kind) is { } fault) return fault;
        }
        return _screens.WithoutWayOut().FirstOrDefault() is { } trap ? $"no way out of {trap}" : "ok";
    }

    private string? Fault(Sight before, InputKind kind)
    {
        if (game.App.QuitRequested) game.Restart();
        if (game.Host.Problems.FirstOrDefault(problem => problem.Level is LogLevel.Error or LogLevel.Exception)
            is { Text: { } error })
            return $"error on {before.Screen}: {error}";
        if (NegativeBalance() is { } balance) return $"{balance} below zero on {before.Screen}";

        var after = Sight.Now().Screen;
        _screens.Left(before.Screen, after, kind);
        var changedByEscape = kind == InputKind.Escape && after != before.Screen;
        _barrenInputs = changedByEscape || after != before.Screen || HasPressable(before) ? 0 : _barrenInputs + 1;
        return _barrenInputs >= DeadEndInputs ? $"dead end at {after}" : null;
    }

    private bool HasPressable(Sight sight)
    {
        var hasButton = sight.Targets.Reverse().Any(node => Sight.IsButton(game, node));
        _screens.Saw(sight.Screen, hasButton);
        return hasButton || sight.Cells.Count > 0 || sight.Targets.Reverse().Any(node => Sight.IsPressable(game, node));
    }

    private static string? NegativeBalance() => new (string Name, int Value)[]
    {
        ("coins", GameConstants.Coins), ("gems", GameConstants.Gems), ("snowflakes", GameConstants.ChristmasCoins),
        ("lives", EnergyManager.instance?.energyCount ?? 0), ("tornadoes", GameConstants.tornado),
        ("gloves", GameConstants.glove), ("fireworks", GameConstants.fireworks),
        ("first bombs", GameConstants.BombBoost1Count), ("second bombs", GameConstants.BombBoost2Count),
        ("third bombs", GameConstants.BombBoost3Count),
    }.FirstOrDefault(balance => balance.Value < 0).Name;
}
