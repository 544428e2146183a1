namespace Mirvale.LevelScreen;

/// <summary>Does something each time its node is switched on.</summary>
public sealed class WhenShown(Action action) : Component
{
    protected override void OnEnable() => action();
}
