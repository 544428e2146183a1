using System.Xml.Linq;
using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>
/// A level document, or the source that the build makes one from, damaged and then started as the player's next
/// level. A source that the compiler turns down never reaches the game, as in the build.
/// </summary>
public sealed class LevelInput() : FileKind("level", 4)
{
    private const int MovesPlayed = 3;

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var fixture = random.Pick(GoodFiles.FixtureNames)!;
        var document = random.Chance(0.5f)
            ? mutator.Mutate(GoodFiles.FixtureDocument(fixture), FileShape.Xml)
            : Compiled(trial, mutator.Mutate(GoodFiles.FixtureSource(fixture), FileShape.Lines));
        if (document is not null) Play(trial, new GameSetup().InLevelDocument(document), MovesPlayed);
    }

    /// <summary>The document that the build would make, or null when it stops with a mistake, as it should.</summary>
    internal static string? Compiled(Trial trial, string source)
    {
        try
        {
            return LevelCompiler.Compile(source, 1);
        }
        catch (LevelSourceException mistake)
        {
            trial.Refused($"line {mistake.Line}: {mistake.Message}");
            return null;
        }
    }

    internal static void Play(Trial trial, GameSetup setup, int moves) => Play(trial, trial.Boot(setup), moves);

    /// <summary>Opens the level's start panel, presses play and has the bot make some moves.</summary>
    internal static void Play(Trial trial, GameDriver game, int moves)
    {
        game.OpenLevelScene();
        if (!trial.Reach(() => game.CanClick("StartLevel") || game.Page is PageNames.Unreadable or PageNames.MoreLevels,
                Patience, "the start panel or the page that says the level cannot be read"))
            return;
        if (game.Page is PageNames.Unreadable or PageNames.MoreLevels)
        {
            trial.Expect(trial.Problems.Any(), "the level was not shown, and the log does not say why");
            return;
        }

        game.Click("StartLevel");
        var bot = new LevelBot(game, 1);
        for (var move = 0; move < moves; move++)
        {
            if (!game.TryRunUntil(() => bot.TryMove() || game.Page is PageNames.Win or PageNames.Lose, Patience)) break;
            if (game.Page is PageNames.Win or PageNames.Lose) break;
        }
        game.RunFor(2);
    }
}

/// <summary>The script of a level, damaged in its source or in the actions of the document, and played.</summary>
public sealed class ScriptInput() : FileKind("script", 5)
{
    private const int MovesPlayed = 4;

    private static readonly string[] Scripted = ["script", "ice", "bombs", "bear"];

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var source = GoodFiles.FixtureSource(random.Pick(Scripted)!);
        var document = random.Chance(0.5f)
            ? LevelInput.Compiled(trial, WithScript(source, mutator))
            : WithActions(LevelCompiler.Compile(WithScript(source, null), 1), mutator);
        if (document is not null) LevelInput.Play(trial, new GameSetup().InLevelDocument(document), MovesPlayed);
    }

    /// <summary>The source with its script section damaged, or with the sample script when it has none.</summary>
    private static string WithScript(string source, Mutator? mutator)
    {
        var lines = source.Split('\n').ToList();
        var board = lines.IndexOf("board");
        var start = lines.FindIndex(line => line.StartsWith("script", StringComparison.Ordinal));
        if (start < 0)
        {
            lines.InsertRange(board, ["script sample", "say hello happy", "show bomb (0,0)", "say done wink", ""]);
            (start, board) = (board, board + 5);
        }
        if (mutator is null) return string.Join('\n', lines);
        var script = string.Join('\n', lines[start..board]);
        return string.Join('\n', [.. lines[..start], mutator.Mutate(script, FileShape.Lines), .. lines[board..]]);
    }

    /// <summary>The document with its actions damaged as XML, and the rest of it whole.</summary>
    private static string WithActions(string document, Mutator mutator)
    {
        var xml = XElement.Parse(document);
        var actions = xml.Descendants().First(element => element.Value.StartsWith("<actions", StringComparison.Ordinal));
        var damaged = mutator.Mutate(actions.Value, FileShape.Xml);
        try
        {
            actions.Value = damaged;
            return xml.ToString();
        }
        catch (ArgumentException)
        {
            // A character that XML cannot hold: it goes into the text as it is, for the game's reader to meet.
            const string marker = "actions-go-here";
            actions.Value = marker;
            return xml.ToString().Replace(marker, System.Security.SecurityElement.Escape(damaged), StringComparison.Ordinal);
        }
    }
}

/// <summary>A file of terms or of phrases, damaged, in the language that the player has chosen.</summary>
public sealed class PhraseInput() : FileKind("phrases", 6)
{
    private static readonly string[] Files = [.. GoodFiles.Content.List("terms").Where(path => path.EndsWith(".txt", StringComparison.Ordinal))
        .Concat(GoodFiles.Content.List("Languages").Where(path => path.EndsWith(".xml", StringComparison.Ordinal)))];

    protected override void Exercise(Rng random, Mutator mutator, Trial trial)
    {
        var path = random.Pick(Files)!;
        var language = Languages.All.First(language => path.Contains($"/{language.PackageName}/", StringComparison.Ordinal)
                                                     || path == $"Languages/{language.StoredName}.xml");
        var damaged = mutator.Mutate(GoodFiles.Content.Read(path)!, path.EndsWith(".xml", StringComparison.Ordinal) ? FileShape.Xml : FileShape.Lines);
        var setup = new GameSetup().Returning().Having(("Language", language.StoredName)) with
        {
            ContentFiles = new Dictionary<string, byte[]> { [path] = damaged },
        };
        if (BootToMenu(trial, setup) is not { } game) return;
        PressPlay(trial, game);
    }
}
