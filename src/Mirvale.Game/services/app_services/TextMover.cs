namespace Mirvale.Services;

/// <summary>Lets a moving finger push its node along, at a share of the finger's speed.</summary>
public sealed class TextMover : Component
{
    /// <summary>
    /// With the frame's time, the share of the finger's movement that the node takes: a half at 60 frames a second.
    /// </summary>
    public float speed { get; init; } = 30;

    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0 || Input.PointerPressed) return;

        // The finger moves in pixels of the window, which the node's world need not share.
        var (now, before) = (Input.PointerPosition, Input.PointerPosition - Input.PointerDelta);
        Node.Position += (Screen.ToWorld(now) - Screen.ToWorld(before)) * speed * Time.Delta;
    }
}
