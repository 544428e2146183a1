namespace Mirvale.Services;

/// <summary>A spinner.</summary>
public sealed class UITweenAlwaysRotate : Component
{
    /// <summary>Degrees a second; below zero is clockwise.</summary>
    public float speed { get; set; } = -450;

    public void ToggleSpinner(bool on) => Node.Active = on;

    protected override void OnUpdate()
    {
        if (Node is RectNode) Node.LocalRotation = (Node.LocalRotation + speed * Time.Delta) % 360;
    }
}
