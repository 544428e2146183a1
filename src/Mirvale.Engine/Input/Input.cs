namespace Mirvale.Engine;

/// <summary>The pointer and the keys in this frame. Positions are in <see cref="Screen"/> pixels.</summary>
public static class Input
{
    public static Vector2 PointerPosition => State.Position;

    /// <summary>How far the pointer has moved since the last frame.</summary>
    public static Vector2 PointerDelta => State.Delta;

    /// <summary>True in the one frame in which a press begins.</summary>
    public static bool PointerPressed => State.Pressed;

    public static bool PointerHeld => State.Held;

    /// <summary>True in the one frame in which a press ends.</summary>
    public static bool PointerReleased => State.Released;

    /// <summary>The fingers on the screen. The mouse is one; in development mode, holding F2, F3 or F4 is that many.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>Notches that the wheel turned in this frame, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The back key, which is Escape, was pressed.</summary>
    public static bool BackPressed => State.WasPressed(Key.Escape);

    /// <summary>Space, which a timing game takes as a tap.</summary>
    public static bool SpacePressed => State.WasPressed(Key.Space);

    private static InputState State => App.Current.Input;

    /// <summary>Any other key is a development key, and is only ever heard in development mode.</summary>
    public static bool DevKeyPressed(Key key) => Device.IsDevMode && State.WasPressed(key);
}

/// <summary>Takes all typing and all keys while it has the keyboard.</summary>
public interface ITextReceiver
{
    void OnText(string text);

    void OnKey(Key key);
}
