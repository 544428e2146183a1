namespace Mirvale.LevelScreen;

/// <summary>Hides parts of the screen while a script runs, because its cat speaks where they stand.</summary>
public sealed class GivesWayToScript(params Node[] parts) : Component
{
    protected override void OnLateUpdate()
    {
        foreach (var part in parts) part.Active = !Dialogue.instance.IsAlive();
    }
}
