namespace Mirvale.LevelScreen;

/// <summary>Hands the pointer to the level's rule, or to a booster that waits for a cell.</summary>
public sealed class ControlAssistant : SingletonAssistant<ControlAssistant>
{
    // So that the press which ends a pause does not also reach the board.
    private const float QuietSeconds = 0.2f;

    public enum ControlMode
    {
        Regular,
        Click,
        Autopilot,
    }

    public ControlMode currentMode { get; set; }

    /// <summary>A tap in <see cref="ControlMode.Click"/>, with the cell that it hit, if it was one.</summary>
    public Signal<Slot?> onClick { get; } = new();

    private static Vector2 Point => Screen.ToWorld(Input.PointerPosition);

    public Routine ControlRoutine(LevelRule rule)
    {
        while (SessionInfo.CurrentOrNull is not null)
        {
            if (!IsControl())
            {
                yield return new WaitWithDelay(IsControl, QuietSeconds);
                continue;
            }

            if (currentMode == ControlMode.Click) ClickControl();
            else if (currentMode == ControlMode.Regular && SessionInfo.current.mBooster is null) Steer(rule);
            yield return Wait.NextFrame;
        }
    }

    public bool IsControl() => Time.Scale != 0 && SessionInfo.CurrentOrNull is { isPlaying: true };

    public bool IsOverUI() => Pointer.IsOverInterface;

    public void ClickControl()
    {
        if (Input.PointerPressed && !IsOverUI() && Picking.At(Point) is { } hit) onClick.Invoke(hit.Node.Get<Slot>());
    }

    /// <summary>The cell under the finger, found as a tap finds it; null while nothing touches the screen.</summary>
    public Slot? GetSlotFromTouch() => Input.TouchCount > 0 ? Picking.At(Point)?.Node.Get<Slot>() : null;

    public void ChangeMode(ControlMode mode) => currentMode = mode;

    public ControlMode GetMode() => currentMode;

    private void Steer(LevelRule rule)
    {
        // Searching the interface is not free, and only matters under a press.
        var (began, pressed) = (Input.PointerPressed, Input.PointerHeld);
        var isDown = began || pressed;
        rule.Control(began, pressed, isDown && IsOverUI(), isDown ? Point : Vector2.Zero);
    }
}
