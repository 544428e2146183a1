namespace Mirvale.Tools;

// Everything here goes in through the host's input queue, so it meets the same obstacles as a player's mouse.
public partial class GameDriver
{
    private const float ClickPatience = 10;

    /// <summary>The active nodes of a name, or whose path ends in one such as "Pause/Close".</summary>
    public static IEnumerable<Node> ActiveNodes(string name) => Scenes.FindActive(name);

    /// <summary>Whether a press at the node's centre would land on it or on something inside it.</summary>
    public bool CanClick(Node node) => node.IsActiveInScene && TopAtCenterOf(node)?.IsWithin(node) == true;

    public bool CanClick(string name) => ActiveNodes(name).Any(CanClick);

    /// <summary>Waits until the node can be clicked, and clicks it.</summary>
    public void Click(Node node, float limitSeconds = ClickPatience) =>
        ClickOneOf(() => [node], node.Name, limitSeconds);

    /// <summary>Waits until a node of that name can be clicked, and clicks it.</summary>
    public void Click(string name, float limitSeconds = ClickPatience) =>
        ClickOneOf(() => ActiveNodes(name), name, limitSeconds);

    public void ClickAt(Vector2 worldPoint)
    {
        var point = ToWindow(worldPoint);
        App.Input.PressPointer(point);
        App.Input.ReleasePointer(point);
        Step(2);
    }

    public void PressAt(Vector2 worldPoint)
    {
        App.Input.PressPointer(ToWindow(worldPoint));
        Step();
    }

    public void MoveTo(Vector2 worldPoint)
    {
        App.Input.MovePointer(ToWindow(worldPoint));
        Step();
    }

    public void ReleaseAt(Vector2 worldPoint)
    {
        App.Input.ReleasePointer(ToWindow(worldPoint));
        Step();
    }

    /// <summary>Drags between two world points at an even speed. Resting before letting go avoids a fling.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f, float restSeconds = 0)
    {
        var (start, end) = (ToWindow(from), ToWindow(to));
        var frames = Math.Max(1, (int)MathF.Round(seconds * Time.FramesPerSecond));
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            App.Input.MovePointer(Maths.Lerp(start, end, (float)frame / frames));
            Step();
        }
        RunFor(restSeconds);
        App.Input.ReleasePointer(end);
        Step();
    }

    /// <summary>Turns the wheel over a world point; negative notches scroll down.</summary>
    public void Wheel(Vector2 worldPoint, float notches)
    {
        App.Input.MovePointer(ToWindow(worldPoint));
        App.Input.TurnWheel(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        App.Input.PressKey(key);
        App.Input.ReleaseKey(key);
        Step();
    }

    public void Type(string text)
    {
        App.Input.Type(text);
        Step();
    }

    public void SetFocus(bool hasFocus) => App.HasFocus = hasFocus;

    public void Resize(int width, int height)
    {
        App.Resize(width, height);
        Step();
    }

    /// <summary>The middle of what the node shows, in the world.</summary>
    public static Vector2 CenterOf(Node node) => Scenes.CenterOf(node);

    private void ClickOneOf(Func<IEnumerable<Node>> candidates, string name, float limitSeconds)
    {
        if (!TryRunUntil(() => candidates().Any(CanClick), limitSeconds))
        {
            var reasons = candidates().Select(WhyNotClickable).DefaultIfEmpty("No active node has that name.");
            throw new TimeoutException($"Could not click \"{name}\" within {limitSeconds} game seconds.\n"
                + string.Join('\n', reasons.Concat(Host.Problems.Select(problem => problem.Text))));
        }
        ClickAt(CenterOf(candidates().First(CanClick)));
    }

    private static string WhyNotClickable(Node node) =>
        !node.IsActiveInScene ? $"{node} is not active."
        : !Screen.Bounds.Contains(Screen.FromWorld(CenterOf(node))) ? $"{node} is off the screen."
        : TopAtCenterOf(node) is { } top ? $"A press on {node} lands on {top}."
        : $"Nothing catches the pointer at {node}.";

    private static Node? TopAtCenterOf(Node node) => Pointer.TopAt(Screen.FromWorld(CenterOf(node)));

    private Vector2 ToWindow(Vector2 worldPoint) => App.Viewport.ScreenToWindow(Screen.FromWorld(worldPoint));
}
