using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>
/// Spreads numbered jobs over all cores. Each core gets a copy of this program, started with the same arguments, that
/// is handed job numbers and answers with a line of JSON for each. A process could play its games on threads of its
/// own, but copies finish sooner: 300 games of fuzz took 11 to 13 s so, and 15 to 22 s on threads of one process.
/// </summary>
public static class Workers
{
    private const string WorkerMark = "MIRVALE_WORKER";

    /// <summary>Whether this process is a copy that only does the jobs that it is handed.</summary>
    public static bool IsWorker => Environment.GetEnvironmentVariable(WorkerMark) is not null;

    /// <summary>
    /// The results as they come in, in no particular order. In a worker this call does jobs until there are no more
    /// and then ends the process, so a verb should make it before it prints or writes anything.
    /// </summary>
    public static IEnumerable<T> Run<T>(IReadOnlyList<int> jobs, Func<int, T> work)
    {
        if (IsWorker) Serve(work);
        return Gather<T>(jobs);
    }

    private static void Serve<T>(Func<int, T> work)
    {
        while (Console.ReadLine() is { } job) Console.WriteLine(JsonSerializer.Serialize(work(int.Parse(job))));
        Environment.Exit(0);
    }

    private static IEnumerable<T> Gather<T>(IReadOnlyList<int> jobs)
    {
        var waiting = new ConcurrentQueue<int>(jobs);
        using var answers = new BlockingCollection<string>();
        var all = Task.WhenAll(Enumerable.Range(0, Math.Min(jobs.Count, Environment.ProcessorCount))
            .Select(_ => Task.Factory.StartNew(() => Feed(waiting, answers), TaskCreationOptions.LongRunning)));
        all.ContinueWith(_ => answers.CompleteAdding());

        foreach (var answer in answers.GetConsumingEnumerable()) yield return JsonSerializer.Deserialize<T>(answer)!;
        all.GetAwaiter().GetResult();
    }

    private static void Feed(ConcurrentQueue<int> waiting, BlockingCollection<string> answers)
    {
        using var worker = Process.Start(CopyOfThisProgram())!;
        while (waiting.TryDequeue(out var job))
        {
            worker.StandardInput.WriteLine(job);
            answers.Add(worker.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"Job {job} killed its worker."));
        }
        worker.StandardInput.Close();
        worker.WaitForExit();
    }

    private static ProcessStartInfo CopyOfThisProgram()
    {
        // Under "dotnet Mirvale.Tools.dll" the process is the runtime, and the first argument names the program.
        var runsUnderDotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        return new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs().Skip(runsUnderDotnet ? 0 : 1))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { [WorkerMark] = "1", ["DOTNET_gcConcurrent"] = "0" },
        };
    }
}
