namespace Mirvale.Home;

/// <summary>Puts the picker's tray at the bottom, or at the top when it would cover the object.</summary>
public sealed class PickerPlacement : Component
{
    /// <summary>From the screen's edge to the middle of the tray.</summary>
    public const float Inset = 135;

    /// <summary>How much of the object's height the tray may cover.</summary>
    private const float Tolerance = 0.1f;

    public required RectNode Tray { get; init; }

    protected override void OnEnable() => Tray.At(Anchor.Bottom, 0, Inset);

    // Once up, it stays there, so that it does not jump back and forth as designs are tried.
    protected override void OnLateUpdate()
    {
        var chosen = WorldController.instance?.currentSelectedObject ?? GameManager.instance?.currentSelectedObject;
        if (chosen?.Node is not RectNode selected) return;

        var (shown, tray) = (selected.WorldBounds, Tray.WorldBounds);
        var isAtBottom = Tray.AnchorMin == Anchor.Bottom;
        if (isAtBottom && tray.Top - shown.Bottom > shown.Height * Tolerance) Tray.At(Anchor.Top, 0, -Inset);
    }
}
