/*
 * Resolves the options to one set-up and level, then plays it once for each seed through
 * PlayRun.Of. A shipped level is looked up by number; a file is read as XML or first compiled from
 * level source, and its number is taken from the resulting document. Mistakes in the options
 * surface as UsageException before the first game boots.
 */
namespace Mirvale.Tools;

/// <summary>Has the bot play a level on seeds that count up, and prints a line of JSON for each try.</summary>
public static class PlayVerb
{
    public static int Run(VerbOptions options)
    {
        var (setup, level) = Chosen(options);
        var (firstSeed, runs) = (options.Number("seed") ?? 1, options.Number("runs") ?? 1);
        if (runs < 1) throw new UsageException("--runs takes a number from 1 up.");

        var allEnded = true;
        for (var i = 0; i < runs; i++)
        {
            // Widened before adding, so seeds starting at 2147483647 go on to 2147483648 instead
            // of wrapping round.
            var run = PlayRun.Of(setup with { Seed = (long)firstSeed + i }, level);
            Console.WriteLine(run.ToJson());
            // A loss is a proper ending. Only Stuck or Error makes the exit code 1, and the
            // remaining seeds are still played.
            if (run.Result is PlayResult.Won or PlayResult.Lost) continue;
            Console.Error.WriteLine($"Level {level}, seed {run.Seed}: {run.Trouble}");
            allEnded = false;
        }
        return allEnded ? 0 : 1;
    }

    private static (GameSetup Setup, int Level) Chosen(VerbOptions options)
    {
        // Exactly one of the two must be given; both together, or neither, fall to the default
        // case.
        switch (options.Number("level"), options.Text("file"))
        {
            case ({ } level, null):
                if (FolderFileStore.ShippedContent().Read(Pack.LevelCompiler.PathOf(level)) is null)
                    throw new UsageException($"There is no level {level}.");
                return (new GameSetup().InLevel(level), level);
            case (null, { } path):
                if (!File.Exists(path)) throw new UsageException($"There is no file {path}.");
                var xml = Path.GetExtension(path) == ".level" ? Compiled(path) : File.ReadAllText(path);
                var number = NumberIn(xml);
                return (new GameSetup().InLevelDocument(xml, number), number);
            default:
                throw new UsageException("Give either --level or --file.");
        }
    }

    private static string Compiled(string path)
    {
        try
        {
            // A file name that starts with a digit supplies the level number; any other name
            // compiles as level 1.
            var isNumbered = char.IsAsciiDigit(Path.GetFileName(path)[0]);
            return Pack.LevelCompiler.Compile(
                File.ReadAllText(path), isNumbered ? Pack.LevelCompiler.NumberOf(path) : 1);
        }
        catch (Pack.LevelSourceException mistake)
        {
            throw new UsageException($"{path}({mistake.Line}): {mistake.Message}");
        }
    }

    /// <summary>The number that a document gives itself. A broken document is for the game to judge.</summary>
    private static int NumberIn(string xml)
    {
        // With no match the group is empty and parsing fails, so the answer is 1, as it is for 0
        // or a number too large for int. A tag with number="12" gives 12.
        var found = System.Text.RegularExpressions.Regex.Match(xml, """<level\b[^>]*\snumber=["'](\d+)["']""");
        return int.TryParse(found.Groups[1].Value, out var number) && number > 0 ? number : 1;
    }
}
