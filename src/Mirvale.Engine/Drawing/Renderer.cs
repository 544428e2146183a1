namespace Mirvale.Engine;

/// <summary>A place in the drawing order: higher layers on top, and within a layer higher orders.</summary>
public readonly record struct Sorting(int Layer, int Order = 0);

/// <summary>A component that draws. Inside a <see cref="SortingGroup"/> the tree decides the order.</summary>
public abstract class Renderer : Component
{
    internal Motion Motion;

    /// <summary>Multiplies whatever is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Counts only outside sorting groups. Equal places are drawn in tree order.</summary>
    public Sorting Sorting { get; set; }

    /// <summary>Keeps a fault that comes back every frame from flooding the log.</summary>
    internal bool HasFailedToDraw { get; set; }

    /// <summary>Draws in the node's own space. It must not change the game: hosts skip drawing at will.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>
/// Draws everything on and below its node as one, in tree order: parents first, then child after child.
/// </summary>
public class SortingGroup : Component
{
    public Sorting Sorting { get; set; }

    /// <summary>
    /// Lifts a group out of the group around it, to its own place in the order and free of its masks.
    /// </summary>
    public bool StandsAlone { get; set; }
}
