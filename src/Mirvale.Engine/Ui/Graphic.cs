namespace Mirvale.Engine;

/// <summary>A renderer that fills the rectangle of a <see cref="Engine.RectNode"/>: an image or a label.</summary>
public abstract class Graphic : Renderer, IPointerCatcher
{
    public RectNode RectNode => (RectNode)Node;

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Paints the next frame afresh, instead of reusing and stretching what was painted before.</summary>
    public virtual void SetVerticesDirty()
    {
    }

    /// <summary>Fits the contents into the rectangle again at the next frame.</summary>
    public virtual void SetLayoutDirty()
    {
    }
}

/// <summary>A component that can stop the pointer over the rectangle of its <see cref="RectNode"/>.</summary>
public interface IPointerCatcher
{
    bool CatchesPointer { get; }
}

/// <summary>A component that can say how large its node would like to be.</summary>
public interface IMeasurable
{
    /// <summary>The size that shows all of it, given at most that width, which may be infinite.</summary>
    Vector2 Measure(float availableWidth);
}
