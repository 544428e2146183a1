namespace Mirvale.Home;

/// <summary>
/// The first room's two pillows: they wear the design of the main pillow and lie where the seat's design has room for
/// them. Both follow the design picker while it previews.
/// </summary>
public sealed class DependencyManagerRoom1 : Component
{
    private bool _hasBeenSeen;

    /// <param name="Pictures">By the main pillow's design.</param>
    /// <param name="Places">By the seat's design.</param>
    public sealed record Pillow(FurnitureView View, SceneObject Seat, Sprite[] Pictures, Vector2[] Places, float Scale);

    public required SceneObject mainPillow { get; init; }
    public required Pillow leftPillow { get; init; }
    public required Pillow rightPillow { get; init; }

    public void UpdateAllDependencies()
    {
        Follow(leftPillow);
        Follow(rightPillow);
        _hasBeenSeen = true;
    }

    protected override void OnLateUpdate() => UpdateAllDependencies();

    private void Follow(Pillow pillow)
    {
        if (!mainPillow.myImage.Enabled) return;
        if (mainPillow.tempSelectedOption is not (>= 0 and < SceneObject.DesignCount and var look)) return;
        if (pillow.Seat.tempSelectedOption is not (>= 0 and < SceneObject.DesignCount and var seat)) return;

        pillow.View.button.Interactable = true;
        var hasChanged = pillow.View.Show(pillow.Pictures[look], pillow.Places[seat], pillow.Scale);
        if (hasChanged && _hasBeenSeen) pillow.View.Drop();
    }
}
