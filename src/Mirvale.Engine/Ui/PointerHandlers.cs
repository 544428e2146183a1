namespace Mirvale.Engine;

/// <summary>Where the pointer is, and how far it has moved since the last frame, in the world.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>Hears presses on its node and on whatever catches the pointer below it.</summary>
public interface IPressHandler
{
    /// <summary>Answer false to pass presses on up the tree.</summary>
    bool WantsPress => true;

    void OnPress(PointerEvent pointer);

    /// <summary>The press ended, wherever the pointer is, or a drag or a loss of focus took it away.</summary>
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and release on its node with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Takes over a press once the pointer has moved a little.</summary>
public interface IDragHandler
{
    /// <summary>Answer false to pass a drag that sets off this way, in the world, on up the tree.</summary>
    bool WantsDrag(Vector2 direction) => true;

    /// <summary>
    /// Hears every press on or below its node. True uses the press up, so that it cannot become a click.
    /// </summary>
    bool InterceptPress() => false;

    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears the wheel while the pointer is on or below its node.</summary>
public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>Lets the pointer through parts of whatever catches it on its node.</summary>
public interface IPointerFilter
{
    bool Catches(Vector2 localPoint);
}
