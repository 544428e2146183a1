/*
 * Checks what happens before a window opens: reading options, refusing bad ones, claiming a data
 * folder and writing the log. Refusals go through AssertAnswer, which runs the real entry point
 * with captured output; the folder and log tests use DataFolder and LogFile directly. Files are
 * kept in a temporary folder of the test's own.
 */
using Mirvale.Desktop;

namespace Mirvale.Tests.Desktop;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's settings, lock or
    /// log, and Dispose removes the folder after it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("mirvale-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void OptionsAreRead() => Assert.Equal(
        new Options { DataPath = "my saves", Size = new(600, 800), Renderer = RendererChoice.OpenGl, IsDevMode = true },
        Options.Parse(["--size", "600x800", "--dev", "--data", "my saves", "--renderer", "gl"]));

    /// <summary>
    /// Exit code 0 goes with an answer and 2 with a misused option. An option is not taken as the
    /// value of the one before it, as "--data --dev" shows, and a height too large for an int still
    /// gets the message about the range.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "--renderer cpu|gl")]
    [InlineData("--version", 0, "Mirvale 1.")]
    [InlineData("--fast", 2, "\"--fast\" is not an option")]
    [InlineData("--data", 2, "--data needs a value")]
    [InlineData("--data --dev", 2, "--data needs a value")]
    [InlineData("--size 540", 2, "not \"540\"")]
    [InlineData("--size 10x10", 2, "from 270x480")]
    [InlineData("--size 540x99999999999", 2, "to 8192x8192")]
    [InlineData("--level 3", 2, "need --dev")]
    [InlineData("--errands", 2, "need --dev")]
    [InlineData("--dev --level 0", 2, "--level takes a number from 1")]
    [InlineData("--renderer crayon", 2, "cpu or gl")]
    public void TheCommandLineIsAnsweredWithoutAWindow(string commandLine, int exitCode, string answer) =>
        AssertAnswer(commandLine.Split(' '), exitCode, answer);

    [Fact]
    public void ABadSettingOrDataFolderStopsTheStart()
    {
        var settings = Path.Combine(_folder, "settings.json");
        // The setting's name contains a line break, yet AssertAnswer allows only one line of
        // errors, so the name cannot be printed raw.
        File.WriteAllText(settings, """{ "two\nlines": "" }""");

        AssertAnswer(["--data", _folder], 2, "is not a setting");
        AssertAnswer(["--data", settings], 1, "is a file");
    }

    [Fact]
    public void AFolderServesOneCopyAtATimeAndKeepsItsId()
    {
        string id;
        using (var first = DataFolder.Open(_folder))
        {
            id = first.InstallationId();
            // The folder is still held by first here, so a second start ends with 1. Once the
            // block closes, the folder opens again with the same id.
            AssertAnswer(["--data", _folder], 1, "already running");

            using var elsewhere = DataFolder.Open(Path.Combine(_folder, "new", "deeper"));
            Assert.NotEqual(id, elsewhere.InstallationId());
        }

        using var next = DataFolder.Open(_folder);
        Assert.Equal(id, next.InstallationId());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillOpensAndTheLogRecovers()
    {
        // Permissions would not stop a test run by root; a file in the way stops everybody.
        var obstacle = Path.Combine(_folder, "obstacle");
        File.WriteAllText(obstacle, "");
        // The parent of this path is a file, so the folder cannot be created; opening it must
        // still succeed and give an id.
        using var folder = DataFolder.Open(Path.Combine(obstacle, "data"));
        using var log = new LogFile(folder.Root);

        Assert.NotEmpty(folder.InstallationId());
        // This entry has nowhere to go and must not throw. Once the folder exists the same log
        // object writes again, and the single line found is the later one.
        log.Write(new LogEntry(LogLevel.Error, "lost"));

        File.Delete(obstacle);
        Directory.CreateDirectory(folder.Root);
        log.Write(new LogEntry(LogLevel.Error, "kept"));
        Assert.EndsWith("[Error] kept", Assert.Single(File.ReadAllLines(log.FilePath)));
    }

    [Fact]
    public void TheLogStaysWithinItsLimitOverRunsAndKeepsTheNewestLines()
    {
        const int Limit = 2000;
        for (var run = 0; run < 30; run++)
        {
            using var log = new LogFile(_folder, limitBytes: Limit);
            // One entry of 6000 characters is longer than the whole limit of 2000 bytes, and the
            // files must stay within it even then.
            if (run == 10) log.Info(new string('é', 3 * Limit));
            for (var line = 0; line < run; line++) log.Info($"run {run} line {line}");
            // Sizes are checked while the log is still open, so the limit has to hold during a run
            // and not only after closing.
            Assert.All(Directory.GetFiles(_folder), file => Assert.InRange(new FileInfo(file).Length, 1, Limit));
        }

        Assert.Equal(["mirvale.log", "mirvale.old.log"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.EndsWith("run 29 line 28\n", File.ReadAllText(Path.Combine(_folder, "mirvale.log")));
    }

    [Fact]
    public void ALineCutShortByAKillStaysApartFromTheNextRun()
    {
        var path = Path.Combine(_folder, "mirvale.log");
        // The text has no line break at its end, as after a kill in the middle of a write. The
        // next run must start on a new line, while the run after it, which finds a finished line,
        // must not add an empty one: three lines in all.
        File.WriteAllText(path, "2026-01-01 10:00:00.000 [Info] Balan");
        using (var log = new LogFile(_folder)) log.Info("next run");
        using (var log = new LogFile(_folder)) log.Info("and the one after");

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Info] next run", lines[1]);
        Assert.EndsWith("[Info] and the one after", lines[2]);
    }

    /// <summary>
    /// A success answers on the output and leaves the errors empty; a failure writes exactly one
    /// line to the errors. Counting line breaks catches both a stack trace and a message that was
    /// split.
    /// </summary>
    private static void AssertAnswer(string[] arguments, int exitCode, string answer)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        Assert.Equal(exitCode, Mirvale.Desktop.Program.Run(arguments, output, errors));
        Assert.Contains(answer, (exitCode == 0 ? output : errors).ToString());
        Assert.Equal(exitCode == 0 ? 0 : 1, errors.ToString().Count(character => character == '\n'));
    }
}
