using System.Collections.Concurrent;

namespace Mirvale.Engine;

/// <summary>
/// Parses and rasterises art on worker threads before it is needed. Requests wait for the host to draw, and are
/// forgotten by one that does not; nothing waits for them: art that is not ready in time is made when it is drawn.
/// </summary>
internal sealed class ArtLoader : IDisposable
{
    private readonly HashSet<string> _names = [];
    private readonly HashSet<RasterKey> _keys = [];
    private readonly HashSet<Sprite> _sprites = [];
    private readonly ConcurrentQueue<(Raster Raster, bool IsMade)> _finished = [];
    private readonly CancellationTokenSource _closing = new();

    /// <summary>Ends when all that was started is done.</summary>
    public Task Work { get; private set; } = Task.CompletedTask;

    public void Request(IEnumerable<string> namesOrFolders) => _names.UnionWith(namesOrFolders);

    public void Request(RasterKey key) => _keys.Add(key);

    public void Request(IEnumerable<Sprite> sprites) => _sprites.UnionWith(sprites);

    /// <summary>Lets go of what was asked for and not started, which only a host that has stopped drawing has.</summary>
    public void Forget()
    {
        _names.Clear();
        _keys.Clear();
        _sprites.Clear();
    }

    /// <summary>Starts what was asked for and hands over what is finished.</summary>
    public void Pump(RasterCache rasters)
    {
        while (_finished.TryDequeue(out var finished))
        {
            // Kept first: adding a raster that drawing has made in the meantime disposes of it.
            if (finished.IsMade) rasters.Kept?.Keep(finished.Raster);
            rasters.Add(finished.Raster);
        }
        if (_names.Count > 0 || _keys.Count > 0 || _sprites.Count > 0) Start(rasters);
    }

    public void Dispose() => _closing.Cancel();

    private static IEnumerable<Sprite> SpritesOf(string nameOrFolder)
    {
        var files = Assets.List($"art/{nameOrFolder}").Where(path => path.EndsWith(".svg"));
        var names = files.Select(path => path["art/".Length..^".svg".Length]).ToList();
        if (names.Count == 0 || Sprite.Exists(nameOrFolder)) names.Add(nameOrFolder);
        return names.Select(Sprite.Load);
    }

    private void Start(RasterCache rasters)
    {
        // Files are read here, so that the workers never need the app, which may close before they are done. Cutting
        // the parts out of what was read is left to the workers: on the main thread, the faces that a cat has
        // rasterised ahead took 0.15 to 0.35 s of its first frame.
        List<Action> jobs = [];
        foreach (var key in _keys.Where(key => rasters.Find(key) is null))
        {
            key.Sprite.ReadFile();
            var kept = rasters.Kept?.Locate(key);
            jobs.Add(() =>
            {
                if (kept?.Load() is { } loaded) _finished.Enqueue((loaded, false));
                else if (key.Sprite.Artwork.Problem is null) _finished.Enqueue((Raster.Make(key), true));
            });
        }
        foreach (var sprite in _names.SelectMany(SpritesOf).Concat(_sprites))
        {
            sprite.ReportProblem();
            sprite.ReadFile();
            jobs.Add(() => sprite.Artwork.Parse());
        }
        Forget();

        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4),
            CancellationToken = _closing.Token,
        };
        var started = Unbound.Run(() =>
        {
            using var parsing = ArtMemory.InUse();
            Parallel.Invoke(options, [.. jobs]);
        });
        Work = Work.IsCompleted ? started : Task.WhenAll(Work, started);
    }
}
