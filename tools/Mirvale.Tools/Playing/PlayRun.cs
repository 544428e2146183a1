/*
 * Turns a game set-up into the record of one finished try. Of boots the game, the private Play
 * presses through to the level and hands it to a LevelBot, and the session left behind supplies
 * the score. Failures during play become a Stuck or Error result with a Trouble text, while an
 * exception from the boot itself reaches the caller.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirvale.Tools;

/// <summary>One try at a level by the bot, from the boot to the last page.</summary>
public sealed record PlayRun(
    int Level, long Seed, PlayResult Result, int MovesLeft, int Score, int Stars, long Frames, long Ms)
{
    private static readonly JsonSerializerOptions JsonStyle = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>What went wrong, when the run is neither won nor lost.</summary>
    [JsonIgnore]
    public string? Trouble { get; init; }

    /// <summary>Boots a set-up whose next level is <paramref name="level"/>, and plays it.</summary>
    public static PlayRun Of(GameSetup setup, int level, Func<GameDriver, Rng, bool>? insteadOfMove = null)
    {
        // Started before the boot, so Ms includes loading as well as play.
        var clock = Stopwatch.StartNew();
        using var game = setup.Boot();
        var (result, trouble) = Play(game, setup.Seed, insteadOfMove);
        // Null when no session came to exist, in which case moves and score count as 0. Won comes
        // only from a bot that started after a session was playing.
        var session = SessionInfo.CurrentOrNull;
        return new PlayRun(
            level,
            setup.Seed,
            result,
            session?.GetMovesCount() ?? 0,
            session?.GetScore() ?? 0,
            result == PlayResult.Won ? session!.GetStarCount() : 0,
            game.Frames,
            clock.ElapsedMilliseconds)
        { Trouble = trouble };
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonStyle);

    private static (PlayResult, string?) Play(GameDriver game, long seed, Func<GameDriver, Rng, bool>? insteadOfMove)
    {
        try
        {
            game.OpenLevelScene().Click("StartLevel");
            game.RunUntil(() => SessionInfo.CurrentOrNull is { isPlaying: true });
            var bot = new LevelBot(game, seed) { InsteadOfMove = insteadOfMove };
            // The tuple is evaluated from left to right, so Trouble is read after Play has set it.
            return (bot.Play(), bot.Trouble);
        }
        catch (TimeoutException late) when (game.Host.Problems.All(problem => problem.Level == LogLevel.Warning))
        {
            // A timeout counts as Stuck only if nothing worse than a warning was logged, or
            // nothing at all; otherwise the catch below reports Error.
            return (PlayResult.Stuck, late.Message);
        }
        catch (Exception failure)
        {
            return (PlayResult.Error, failure.ToString());
        }
    }
}
