using SkiaSharp;

namespace Mirvale.Tools;

/// <summary>
/// Runs a game without a window and plays it as a person would. Tests, bots and screenshots all use it.
/// </summary>
public partial class GameDriver : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private readonly GameDefinition _game;

    public GameDriver(GameDefinition game, HeadlessHost? host = null, int width = 540, int height = 960)
    {
        _game = game;
        Host = host ?? new HeadlessHost();
        App = new App(Host, game, width, height);
    }

    public HeadlessHost Host { get; }
    public App App { get; private set; }

    /// <summary>The frames run so far, over all restarts.</summary>
    public long Frames { get; private set; }

    /// <summary>The processor time that the game's own steps have taken, without what drives them.</summary>
    public TimeSpan StepTime { get; private set; }

    /// <summary>Runs frames; the device's clock moves along with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Now += FrameLength;
            var start = WorkClock.Now;
            App.Step();
            StepTime += WorkClock.Now - start;
            Frames++;
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Runs until a condition holds, and answers false when it has not within the limit.</summary>
    public bool TryRunUntil(Func<bool> condition, float limitSeconds)
    {
        for (var left = (long)(limitSeconds * Time.FramesPerSecond); !condition(); left--)
        {
            if (left <= 0) return false;
            Step();
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw new TimeoutException(
                $"Not within {limitSeconds} game seconds: {what}\n{string.Join('\n', Host.Problems)}");
    }

    /// <summary>Closes the game and starts it again on the same data folder.</summary>
    public void Restart()
    {
        App.Dispose();
        BootAgain();
    }

    /// <summary>Starts again as after a power cut: only what had reached the disk is there.</summary>
    public void KillAndRestart()
    {
        var onDisk = Host.Data.List("").ToDictionary(path => path, path => Host.Data.Read(path)!);
        App.Dispose();
        foreach (var path in Host.Data.List("")) Host.Data.Delete(path);
        foreach (var (path, bytes) in onDisk) Host.Data.Write(path, bytes);
        BootAgain();
    }

    /// <summary>The window as a player would see it now.</summary>
    public SKBitmap Picture()
    {
        var bitmap = new SKBitmap(App.Viewport.WindowWidth, App.Viewport.WindowHeight);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        App.DrawStill(surface.Canvas);
        return bitmap;
    }

    public void SavePicture(string path)
    {
        using var picture = Picture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    private void BootAgain()
    {
        App = new App(Host, _game, App.Viewport.WindowWidth, App.Viewport.WindowHeight);
    }
}
