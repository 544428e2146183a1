namespace Mirvale.Engine;

/// <summary>
/// Shows a scene over the game the way a phone shows another app: the game loses focus, its clock and sound stop,
/// and it gets the focus back when the scene closes. Both happen at the end of the frame.
/// </summary>
public static class Outside
{
    public static bool IsOpen => App.Current.IsOutsideOpen;

    /// <param name="onReturn">Runs in the game, after it has heard that the focus is back.</param>
    public static void Open(SceneDefinition scene, Action? onReturn = null) => App.Current.OpenOutside(scene, onReturn);

    /// <summary>Closes the outside scene that calls it.</summary>
    public static void Close() => App.Current.CloseOutside();
}
