/*
 * Turns a host's reports into a steady picture of one frame. The public methods only add to a
 * queue; BeginFrame clears the last frame's events, then applies queued reports until one begins
 * or ends a press, and leaves the rest for later frames. Keys go to TextReceiver while one is set
 * and into the key sets otherwise. The queue has no lock, so reports must come from the thread
 * that runs BeginFrame.
 */
namespace Mirvale.Engine;

/// <summary>
/// Where a host reports input. Reports queue up and are played into frames, at most one press or release in each,
/// so that even the quickest click is seen. Positions are window pixels from the top left.
/// </summary>
public sealed class InputState
{
    private readonly App _app;
    private readonly Queue<Report> _reports = [];
    private readonly HashSet<Key> _keysPressed = [];
    private readonly HashSet<Key> _keysHeld = [];

    internal InputState(App app) => _app = app;

    private enum Kind { Move, Down, Up, Wheel, KeyDown, KeyUp, Text }

    /// <summary>The text field that has the keyboard, if any. The host turns text input on for it.</summary>
    public ITextReceiver? TextReceiver { get; internal set; }

    internal Vector2 Position { get; private set; }
    internal Vector2 Delta { get; private set; }
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }
    internal float Wheel { get; private set; }

    /// <summary>
    /// The highest of the held keys wins, and it counts even while the pointer is up.
    /// </summary>
    internal int TouchCount => PretendsFingers(Key.F4) ? 4
        : PretendsFingers(Key.F3) ? 3
        : PretendsFingers(Key.F2) ? 2
        : Held ? 1 : 0;

    public void MovePointer(Vector2 windowPoint) => _reports.Enqueue(new Report(Kind.Move, windowPoint));

    public void PressPointer(Vector2 windowPoint) => _reports.Enqueue(new Report(Kind.Down, windowPoint));

    public void ReleasePointer(Vector2 windowPoint) => _reports.Enqueue(new Report(Kind.Up, windowPoint));

    public void TurnWheel(float notches) => _reports.Enqueue(new Report(Kind.Wheel, new Vector2(0, notches)));

    public void PressKey(Key key) => _reports.Enqueue(new Report(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => _reports.Enqueue(new Report(Kind.KeyUp, Key: key));

    public void Type(string text) => _reports.Enqueue(new Report(Kind.Text, Text: text));

    internal bool WasPressed(Key key) => _keysPressed.Contains(key);

    /// <summary>
    /// Down, up, down queued together take three calls: Pressed, then Released, then Pressed again.
    /// Moves, wheel turns and keys do not stop the loop.
    /// </summary>
    internal void BeginFrame()
    {
        ForgetFrame();
        var before = Position;
        while (!Pressed && !Released && _reports.TryDequeue(out var report)) Apply(report);
        // The jump to where a press lands is not a drag, so it counts as no movement.
        Delta = Pressed ? Vector2.Zero : Position - before;
    }

    /// <summary>Drops whatever is held or queued, without a release: the focus has moved.</summary>
    internal void Reset()
    {
        ForgetFrame();
        _reports.Clear();
        _keysHeld.Clear();
        Held = false;
    }

    private bool PretendsFingers(Key key) => _app.Host.Info.IsDevMode && _keysHeld.Contains(key);

    private void ForgetFrame()
    {
        Pressed = Released = false;
        Wheel = 0;
        _keysPressed.Clear();
    }

    private void Apply(Report report)
    {
        if (report.Kind is Kind.Move or Kind.Down or Kind.Up) Position = _app.Viewport.WindowToScreen(report.Point);
        switch (report.Kind)
        {
            // A press outside the screen moves the pointer but starts no hold, so its release is
            // ignored as well.
            case Kind.Down when !Held && Screen.Bounds.Contains(Position):
                Pressed = Held = true;
                break;
            case Kind.Up when Held:
                (Released, Held) = (true, false);
                break;
            case Kind.Wheel:
                Wheel += report.Point.Y;
                break;
            // Must stay ahead of the plain KeyDown case, or a receiver would get no keys. Text
            // without a receiver matches no case and is dropped.
            case Kind.KeyDown or Kind.Text when TextReceiver is { } receiver:
                Deliver(report, receiver);
                break;
            case Kind.KeyDown:
                // Add returns false for a key already held, so repeats count as one press.
                if (_keysHeld.Add(report.Key)) _keysPressed.Add(report.Key);
                break;
            // Reached even with a receiver set, so a key held before typing began does not stick.
            case Kind.KeyUp:
                _keysHeld.Remove(report.Key);
                break;
        }
    }

    private static void Deliver(Report report, ITextReceiver receiver) => Log.Guard(
        report.Text is { } text ? () => receiver.OnText(text) : () => receiver.OnKey(report.Key), receiver);

    private readonly record struct Report(Kind Kind, Vector2 Point = default, Key Key = default, string? Text = null);
}
