/*
 * Starts the game from the command line and turns the outcome into an exit status. Main chooses
 * where text goes, and Run parses the options, then prints the help or version or calls Play. Play
 * opens the data folder, settings, log, window and host in turn before it runs the game loop. A
 * crash in there leaves Play as a LaunchException, which Run reports on one line.
 */
namespace Mirvale.Desktop;

internal static class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int BadUsage = 2;

    private static string Version => typeof(Program).Assembly.GetName().Version!.ToString(3);

    /// <summary>Everything that can be refused is checked before a window opens.</summary>
    /// <param name="echoesLog">Whether the development log goes to the output too.</param>
    internal static int Run(
        IReadOnlyList<string> arguments, TextWriter output, TextWriter errors, bool echoesLog = true)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.ShowHelp) output.WriteLine(Options.Help);
            else if (options.ShowVersion) output.WriteLine($"Mirvale {Version}");
            else Play(options, echoesLog ? output : null);
            return Success;
        }
        catch (Exception refusal) when (refusal is UsageException or SettingsException or LaunchException)
        {
            errors.WriteLine($"Mirvale: {refusal.Message.ReplaceLineEndings(" ")}");
            // A launch that failed or a crash gives 1, while options or settings that were refused
            // give 2.
            return refusal is LaunchException ? Failure : BadUsage;
        }
    }

    private static int Main(string[] arguments)
    {
        FreedMemory.KeepLargeBlocksApart();
        if (PlayerConsole.IsAttached()) return Run(arguments, PlayerConsole.Output, PlayerConsole.Errors);

        var (output, errors) = (new StringWriter(), new StringWriter());
        // With no console attached, text is gathered and shown once Run returns. Echoing the log
        // here would make a normal game end with its log in a message.
        var status = Run(arguments, output, errors, echoesLog: false);
        if (errors.GetStringBuilder().Length > 0) PlayerConsole.Show(errors.ToString(), isProblem: true);
        else if (output.GetStringBuilder().Length > 0) PlayerConsole.Show(output.ToString(), isProblem: false);
        return status;
    }

    private static void Play(Options options, TextWriter? console)
    {
        using var folder = DataFolder.Open(options.DataPath ?? DataFolder.DefaultPath);
        var content = FolderFileStore.ShippedContent();
        var launch = new Board.TestLaunch(options.Level, options.Autoplay, options.Errands);
        var game = MirvaleGame.Definition(SettingsFile.Load(content, folder.Files), launch);
        // Declared outside the try so that the catch below can still write to it. It is disposed
        // of before the folder, which was opened first.
        using var log = new LogFile(folder.Root, echo: options.IsDevMode ? console : null);
        try
        {
            // Renders on another thread while the window opens; reading Result below waits for it
            // and rethrows its failure.
            var icon = Task.Run(() => WindowIcon.Render(content));
            using var window = GameWindow.Open(options.Size, options.Renderer);
            using var host = new DesktopHost(folder, content, log, options.IsDevMode)
            {
                Pictures = (options.DataPath is null ? DesktopHost.UserPictures() : null) ?? folder.Files,
            };
            log.Info($"Mirvale {Version} starts, drawing with {window.RendererName}.");

            // The block disposes of the loop, then the app, before the closing line is logged.
            using (var app = new App(host, game, window.PixelSize.Width, window.PixelSize.Height))
            {
                using (var picture = icon.Result) window.Show(picture);
                var errands = options.Errands ? new Board.Errands(app) : null;
                using var loop = new GameLoop(app, window, log) { Errands = errands };
                loop.Run();
            }
            log.Info("Mirvale has closed.");
        }
        catch (Exception crash) when (crash is not LaunchException)
        {
            // Catching it unwinds the stack, so the app has been disposed of and the save is on the disk.
            log.Write(new LogEntry(LogLevel.Exception, crash.ToString()));
            throw new LaunchException($"the game had to stop ({crash.Message}). See {log.FilePath}.");
        }
    }
}
