namespace Mirvale.Engine;

/// <summary>What lies under the pointer.</summary>
public static class Pointer
{
    /// <summary>
    /// Whether the interface catches the pointer. In the frame of a press or a release this is how things stood
    /// before any handler ran, so a tap that closes a pop-up does not also reach the board behind it.
    /// </summary>
    public static bool IsOverInterface => World.Current.Pointer.IsOverInterface(Input.PointerPosition);

    /// <summary>
    /// The node that a press at a screen point would land on: of the interface, or else with a collider.
    /// </summary>
    public static Node? TopAt(Vector2 screenPoint) => World.Current.Pointer.TopAt(screenPoint, out _);
}
