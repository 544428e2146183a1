namespace Mirvale.Services;

/// <summary>A canned animation of an interface element. On a node without a rectangle it does nothing.</summary>
public abstract class UITween : Component
{
    /// <summary>Stops the element's tweens and hands it over for the next one; null without a rectangle.</summary>
    protected RectNode? StopElement()
    {
        var element = Node as RectNode;
        element?.StopTweens();
        return element;
    }
}
