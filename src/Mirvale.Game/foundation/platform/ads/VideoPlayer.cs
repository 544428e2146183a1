/*
 * A routine counts the seconds and grants the reward, while OnUpdate moves the progress bar and
 * listens for the back key; every way out goes through Close.
 */
namespace Mirvale.Foundation;

/// <summary>Counts the clip down and closes it: at its end with the reward, or earlier without.</summary>
public sealed class VideoPlayer : Component
{
    public const int Seconds = 5;

    private bool _isClosing;

    public required Label Countdown { get; init; }
    public required Slider Progress { get; init; }
    public required Action OnWatched { get; init; }

    public void Close()
    {
        // Later calls are ignored, so the popup is closed once even if the player presses back
        // during its closing.
        if (_isClosing) return;
        _isClosing = true;
        // Stopping the countdown keeps an early exit from reaching OnWatched.
        StopRoutines();
        ((RectNode)Node).ClosePopup(Outside.Close);
    }

    protected override void OnStart() => StartRoutine(Play());

    protected override void OnUpdate()
    {
        if (Input.BackPressed) Close();
        if (!_isClosing) Progress.Value += Time.Delta / Seconds;
    }

    private Routine Play()
    {
        for (var left = Seconds; left > 0; left--)
        {
            Countdown.SetTerm("video_countdown", left);
            yield return Wait.Seconds(1);
        }

        // Must come before Close, because the result is handed on when the outside scene closes.
        OnWatched();
        Close();
    }
}
