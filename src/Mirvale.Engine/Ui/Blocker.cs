namespace Mirvale.Engine;

/// <summary>
/// An invisible sheet that keeps the pointer from what lies behind it, and clicks from the nodes above it.
/// </summary>
public sealed class Blocker : Component, IPointerCatcher, IPressHandler, IClickHandler
{
    bool IPointerCatcher.CatchesPointer => true;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
    }

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
    }
}
