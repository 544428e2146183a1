using System.Diagnostics;

namespace Mirvale.Desktop;

/// <summary>
/// Writes down how long the first picture took after the start, and each change of scene from the frame that asked
/// for it to the first picture of the new scene. Of a change, the part beyond the game's own waits is what the steps
/// that ran do not account for: building the scene, and the frames that came late.
/// </summary>
internal sealed class SceneTimes(LogFile log)
{
    private string? _shown;
    private (TimeSpan AskedBy, long Steps)? _change;

    public void FirstPictureShown()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        log.Info($"The first picture is shown {sinceStart.TotalMilliseconds:F0} ms after the start.");
        log.Flush();
    }

    /// <summary>After a picture, given the steps that ran before it and the time before they began.</summary>
    /// <returns>Whether it is the first picture of another scene.</returns>
    public bool PictureShown(App app, int steps, TimeSpan stepsBegan, TimeSpan now)
    {
        var scene = app.SceneName;
        if (_shown is null)
        {
            _shown = scene;
            return false;
        }
        if (_change is null && (app.IsChangingScene || scene != _shown)) _change = (stepsBegan, 0);
        if (_change is not { } change) return false;

        _change = change with { Steps = change.Steps + steps };
        if (scene == _shown || app.IsChangingScene) return false;

        var took = now - change.AskedBy;
        var beyond = took - FramePacer.StepLength * _change.Value.Steps;
        log.Info($"The scene {scene} is shown {took.TotalMilliseconds:F0} ms after it was asked for, " +
            $"{beyond.TotalMilliseconds:F0} ms beyond the game's own waits.");
        log.Info($"Memory as it is shown: {MemoryCounts.Of(app)}.");
        log.Flush();
        (_shown, _change) = (scene, null);
        return true;
    }

    /// <summary>Time in the background is no part of a change; what was under way is not reported.</summary>
    public void Forget() => (_shown, _change) = (null, null);
}
