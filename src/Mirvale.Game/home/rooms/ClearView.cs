namespace Mirvale.Home;

/// <summary>Fades a cat while it stands in front of the object whose design is being chosen.</summary>
public sealed class ClearView : Component
{
    private const float FadedOpacity = 0.15f;
    private const float OpacityPerSecond = 5;

    /// <summary>What a sitting cat hides, measured from its feet.</summary>
    private static readonly Rect Body = new(-190, 0, 380, 470);

    private bool IsInTheWay => UIManagerMirvale.instance is { optionsPanel.Active: true }
        && WorldController.Required.currentSelectedObject is { } chosen
        && Body.Contains(chosen.view.Place - Node.LocalPosition);

    protected override void OnUpdate()
    {
        var change = (IsInTheWay ? -OpacityPerSecond : OpacityPerSecond) * Time.Delta;
        Node.Opacity = Math.Clamp(Node.Opacity + change, FadedOpacity, 1);
    }
}
