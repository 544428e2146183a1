namespace Mirvale.Services;

/// <summary>Moves an element out of the notch of a screen that lies on its side.</summary>
public sealed class PositionIPhoneX : Component
{
    public enum Orientation
    {
        Portrait,
        LandscapeLeft,
        LandscapeRight,
    }

    public bool deviceIsIphoneX { get; set; }
    public float notchLeftPosX { get; init; }
    public float notchRightPosX { get; init; }

    /// <summary>How the screen is held. A desktop window is always upright.</summary>
    public Orientation orientation { get; set; }

    protected override void OnUpdate()
    {
        if (!deviceIsIphoneX || orientation == Orientation.Portrait || Node is not RectNode element) return;
        var x = orientation == Orientation.LandscapeLeft ? notchLeftPosX : notchRightPosX;
        element.AnchoredPosition = element.AnchoredPosition with { X = x };
    }
}
