using System.Diagnostics;

namespace Mirvale.Desktop;

/// <summary>Steps and draws the game while its window is in front, and sleeps while it is not.</summary>
internal sealed class GameLoop(App app, GameWindow window, LogFile log)
{
    /// <summary>Long enough for the mixer to fade out, so that stopping the device makes no click.</summary>
    private static readonly TimeSpan SoundFadeOut = TimeSpan.FromMilliseconds(200);

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new();
    private readonly WindowEvents _events = new(app, window);

    private bool IsOver => _events.CloseRequested || app.QuitRequested;

    /// <summary>Returns when the player, the game or the system asks to quit.</summary>
    public void Run()
    {
        using var signals = new QuitSignals();
        window.Draw(app);

        // A sound server can be slow to answer, so the first picture does not wait for it.
        using var sound = SoundOutput.Open(app.Audio);
        log.Info(sound is null ? "There is no sound device; playing silently." : "The sound device is open.");
        log.Flush();

        while (!IsOver)
        {
            if (app.HasFocus) PlayInForeground(sound);
            else RestInBackground(sound);
        }
    }

    private void PlayInForeground(SoundOutput? sound)
    {
        sound?.Resume();
        _pacer.Restart(_clock.Elapsed);
        while (app.HasFocus && !IsOver)
        {
            var steps = _pacer.TakeDueSteps(_clock.Elapsed);
            for (var i = 0; i < steps && !IsOver; i++) app.Step();
            if (steps > 0) window.Draw(app);
            window.AcceptsText = app.Input.TextReceiver is not null;

            SDL_DelayNS((ulong)_pacer.TimeToWait(_clock.Elapsed).TotalNanoseconds);
            _events.HandlePending();
        }
    }

    private void RestInBackground(SoundOutput? sound)
    {
        log.Flush();
        var silenceAt = _clock.Elapsed + SoundFadeOut;
        while (!app.HasFocus && !IsOver)
        {
            var fadeLeft = silenceAt - _clock.Elapsed;
            if (fadeLeft <= TimeSpan.Zero) sound?.Pause();
            _events.WaitAndHandle(fadeLeft > TimeSpan.Zero ? fadeLeft : Timeout.InfiniteTimeSpan);
            if (_events.TakeRedrawRequest()) window.Draw(app);
        }
    }
}
