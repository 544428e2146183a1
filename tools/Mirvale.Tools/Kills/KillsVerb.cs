/*
 * Plays one save through a chain of game processes and judges the chain at the end. Run starts
 * them one after another on the same folder: LiveAndDie kills each after a random time, and
 * LiveAndQuit closes the last one with SIGTERM. One LogReader serves them all and remembers its
 * offset, so each Life is built from the lines gained since the life before. KillReport compares
 * the lives, and its faults decide the exit status. The running process is also kept in a static
 * field for the signal handlers.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>
/// Starts the built desktop game on one data folder again and again, lets it play by itself, kills it at a random
/// moment, and prints one line of JSON on what the next start found.
/// </summary>
public static class KillsVerb
{
    private const string DefaultGame = "artifacts/bin/Mirvale.Desktop/release/Mirvale.dll";
    private const double ShortestLifeSeconds = 0.2;
    private const double LongestLifeSeconds = 16;
    private static readonly TimeSpan LoadingSeconds = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    // The game that runs now, which must not outlive this verb when it is stopped.
    private static Process? s_running;

    public static int Run(VerbOptions options)
    {
        var (times, seed) = (options.Number("times") ?? 200, options.Number("seed") ?? 1);
        var game = Path.GetFullPath(options.Text("game") ?? DefaultGame);
        if (!File.Exists(game)) throw new UsageException($"{game} is not built. Run dotnet build -c Release first.");

        var kept = options.Text("data");
        var folder = kept is null
            ? Directory.CreateTempSubdirectory("mirvale-kills-").FullName
            : Path.GetFullPath(kept);
        // The log offset and the count of damaged saves both start at zero, so leftovers of an
        // earlier run would be taken for the first life's. The check stands before the try, whose
        // finally block may delete the folder.
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new UsageException($"--data takes a new or empty folder, and {folder} is not empty.");
        Directory.CreateDirectory(folder);
        try
        {
            // The handlers do not cancel the signal, so this process still ends by it after the
            // game has been killed.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => StopRunning());
            using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => StopRunning());
            // The seed repeats the lifetimes, not the exact point that the game reaches in them.
            var random = new Random(seed);
            var log = new LogReader(Path.Combine(folder, "mirvale.log"));
            List<Life> lives = [];
            var setAside = 0;
            // The bound is inclusive because one life follows the last kill: 200 kills make 201
            // lives and 200 restarts.
            for (var kill = 0; kill <= times; kill++)
            {
                var lifetime = TimeSpan.FromSeconds(Between(random, ShortestLifeSeconds, LongestLifeSeconds));
                var life = kill < times ? LiveAndDie(game, folder, log, lifetime) : LiveAndQuit(game, folder, log);
                lives.Add(life);
                // These files pile up in the folder, so only a count above the previous one shows
                // that this life set a save aside.
                var damaged = Directory.GetFiles(folder, "preferences.damaged-*.json").Length;
                if (damaged > setAside && !life.LoadedGoodCopy)
                    life.Problems.Add("A damaged save was set aside, and the log does not say that the copy was loaded.");
                setAside = damaged;
            }

            var report = new KillReport(lives);
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                kills = times,
                seed,
                restarts = report.Restarts,
                restartsThatLoaded = report.RestartsThatLoaded,
                killedWhileStarting = lives.Take(times).Count(life => life.Loaded is null),
                goodCopyLoaded = report.RecoveredLoads,
                setAside,
                freshStartsBeforeTheFirstLevel = report.FreshStarts,
                restartsThatLostSomething = report.Losses,
                largestLossSeconds = Math.Round(report.LargestLossSeconds, 3),
                tornLoads = report.TornLoads,
                ledgerMismatches = report.LedgerMismatches,
                wins = report.Wins,
                purchases = report.Purchases,
                claims = report.Claims,
                startCoins = report.StartCoins,
                payouts = report.Payouts,
                prices = report.Prices,
                endCoins = report.EndCoins,
                faults = report.Faults.Count,
            }));
            foreach (var fault in report.Faults) Console.Error.WriteLine(fault);
            return report.IsClean ? 0 : 1;
        }
        finally
        {
            // Only the temporary folder is deleted; one given with --data stays for inspection.
            if (kept is null) Directory.Delete(folder, recursive: true);
        }
    }

    private static void StopRunning()
    {
        try
        {
            // The pattern also rules out null, which the field holds until the first start.
            if (s_running is { HasExited: false } running) running.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended just now.
        }
    }

    private static double Between(Random random, double low, double high) => low + random.NextDouble() * (high - low);

    private static Life LiveAndDie(string game, string folder, LogReader log, TimeSpan lifetime)
    {
        using var process = Start(game, folder);
        var endedByItself = process.WaitForExit(lifetime);
        // Taken before the kill, because KillReport measures lost seconds back from this moment,
        // and the time that the process needs to end must not count.
        var killedAt = DateTime.Now;
        if (!endedByItself) process.Kill();
        // The log is read only once the process is gone, so that nothing is added to it
        // afterwards.
        process.WaitForExit();

        var life = Life.Read(log.ReadNew());
        life.KilledAt = killedAt;
        if (endedByItself) life.Problems.Add($"The game ended by itself with status {process.ExitCode}.");
        // A short life may end before loading: a kill after 3 s is no problem, but one after 8 s
        // without loaded balances is.
        if (life.Loaded is null && lifetime > LoadingSeconds)
            life.Problems.Add($"The game had not loaded after {lifetime.TotalSeconds:0.0} s.");
        return life;
    }

    /// <summary>The last start must load as well; then the game is asked to close, as a player would.</summary>
    private static Life LiveAndQuit(string game, string folder, LogReader log)
    {
        using var process = Start(game, folder);
        var deadline = DateTime.Now + StartPatience;
        List<string> lines = [];
        // Looks at the log about every 100 ms until a record appears, the patience runs out or the
        // game exits by itself.
        while (!lines.Any(line => line.Contains(Board.Errands.RecordPrefix, StringComparison.Ordinal))
            && DateTime.Now < deadline && !process.HasExited)
        {
            process.WaitForExit(TimeSpan.FromMilliseconds(100));
            lines.AddRange(log.ReadNew());
        }

        if (!process.HasExited) Terminate(process);
        process.WaitForExit();
        // Picks up what the game logged between the last look and its end.
        lines.AddRange(log.ReadNew());
        var life = Life.Read(lines);
        life.KilledAt = DateTime.Now;
        // A process that SIGTERM simply ends reports 143, so status 0 means that the game handled
        // the signal and closed in order.
        if (process.ExitCode != 0) life.Problems.Add($"The last start ended with status {process.ExitCode}.");
        if (life.Loaded is null) life.Problems.Add($"The last start had not loaded after {StartPatience.TotalSeconds} s.");
        return life;
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a game cannot answer, so the kill command delivers
    /// SIGTERM instead. This waits for that command only; the caller waits for the game.
    /// </summary>
    private static void Terminate(Process process)
    {
        using var signal = Process.Start("kill", ["-TERM", $"{process.Id}"]);
        signal.WaitForExit();
    }

    private static Process Start(string game, string folder)
    {
        // The SDL drivers let the game run without a display or a sound device.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { game, "--data", folder, "--size", "540x960", "--dev", "--errands" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var process = s_running = Process.Start(start)!;

        // The console gets every log line in development; nobody reads it, but a full pipe would stall the game.
        process.OutputDataReceived += (_, _) => { };
        // Error output is a pipe of its own and has to be drained as well.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Reads what the log has gained since the last read, also when it has been moved aside as full.</summary>
    private sealed class LogReader(string path)
    {
        /// <summary>
        /// Counts bytes, not characters, and stands just after the last whole line that was read.
        /// </summary>
        private long _read;

        public List<string> ReadNew()
        {
            List<string> lines = [];
            // A log that is missing or shorter than the offset has been moved aside. With 5000
            // bytes read, an old log of 5200 and a new one of 300, this takes the last 200 bytes
            // of the old and then all 300 of the new.
            if (!File.Exists(path) || new FileInfo(path).Length < _read)
            {
                lines.AddRange(ReadFrom(Path.ChangeExtension(path, "old.log"), ref _read));
                _read = 0;
            }
            lines.AddRange(ReadFrom(path, ref _read));
            return lines;
        }

        /// <summary>The whole lines after an offset, which then moves past them.</summary>
        private static string[] ReadFrom(string file, ref long offset)
        {
            if (!File.Exists(file)) return [];
            // The offset is capped at the file's length, since AsSpan throws on a start beyond the
            // end.
            var bytes = File.ReadAllBytes(file).AsSpan((int)Math.Min(offset, new FileInfo(file).Length));
            // An unfinished last line waits for the next read: "ab\ncd" gives "ab" and moves the
            // offset by 3. Without a line break LastIndexOf gives -1, so the span is empty and the
            // offset stays. Cutting after a line break cannot split a UTF-8 character.
            var whole = bytes[..(bytes.LastIndexOf((byte)'\n') + 1)];
            offset += whole.Length;
            return System.Text.Encoding.UTF8.GetString(whole).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }
}
