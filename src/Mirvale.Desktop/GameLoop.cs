using System.Diagnostics;

namespace Mirvale.Desktop;

/// <summary>Steps and draws the game while its window is in front, and sleeps while it is not.</summary>
internal sealed class GameLoop(App app, GameWindow window, LogFile log) : IDisposable
{
    /// <summary>Long enough for the mixer to fade out, so that closing the device makes no click.</summary>
    private static readonly TimeSpan SoundFadeOut = TimeSpan.FromMilliseconds(200);

    /// <summary>A killed game keeps its log up to this long before the end.</summary>
    private static readonly TimeSpan LogFlushInterval = TimeSpan.FromSeconds(1);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new();
    private readonly WindowEvents _events = new(app, window);
    private readonly SceneTimes _times = new(log);
    private SoundOutput? _sound;
    private TimeSpan _logFlushedAt;

    /// <summary>Plays on by itself; its log lines reach the disk with every frame.</summary>
    public Board.Errands? Errands { get; init; }

    private bool IsOver => _events.CloseRequested || app.QuitRequested;

    /// <summary>Returns when the player, the game or the system asks to quit.</summary>
    public void Run()
    {
        using var signals = new QuitSignals();
        window.Draw(app);
        _times.FirstPictureShown();

        // A sound server can be slow to answer, so the first picture does not wait for it.
        _sound = SoundOutput.Open(app.Audio);
        log.Info(_sound is null ? "There is no sound device; playing silently." : "The sound device is open.");
        log.Flush();

        while (!IsOver)
        {
            if (app.HasFocus) PlayInForeground();
            else RestInBackground();
        }
    }

    public void Dispose() => CloseSound();

    private void PlayInForeground()
    {
        _sound ??= SoundOutput.Open(app.Audio);
        _pacer.Restart(_clock.Elapsed);
        while (app.HasFocus && !IsOver)
        {
            var stepsBegan = _clock.Elapsed;
            var steps = _pacer.TakeDueSteps(stepsBegan);
            for (var i = 0; i < steps && !IsOver; i++) Step();
            if (steps > 0)
            {
                window.Draw(app, showsAll: _events.TakeRedrawRequest());
                if (_times.PictureShown(app, steps, stepsBegan, _clock.Elapsed)) FreedMemory.ReturnSoon();
            }
            if (Errands is not null || _clock.Elapsed - _logFlushedAt >= LogFlushInterval) FlushLog();
            window.AcceptsText = app.Input.TextReceiver is not null;

            SDL_DelayNS((ulong)_pacer.TimeToWait(_clock.Elapsed).TotalNanoseconds);
            _events.HandlePending();
        }
    }

    private void Step()
    {
        app.Step();
        Errands?.AfterStep();
    }

    private void FlushLog()
    {
        log.Flush();
        _logFlushedAt = _clock.Elapsed;
    }

    private void RestInBackground()
    {
        _times.Forget();
        log.Info("The window is in the background, and the game rests.");
        FlushLog();
        var silenceAt = _clock.Elapsed + SoundFadeOut;
        while (!app.HasFocus && !IsOver)
        {
            var fadeLeft = silenceAt - _clock.Elapsed;
            if (fadeLeft <= TimeSpan.Zero) CloseSound();
            _events.WaitAndHandle(fadeLeft > TimeSpan.Zero ? fadeLeft : Timeout.InfiniteTimeSpan);
            if (_events.TakeRedrawRequest()) window.Draw(app, showsAll: true);
        }
        if (!IsOver) log.Info("The window is in front again.");
    }

    /// <summary>A device that is merely paused goes on waking up to play silence.</summary>
    private void CloseSound()
    {
        _sound?.Dispose();
        _sound = null;
    }
}
