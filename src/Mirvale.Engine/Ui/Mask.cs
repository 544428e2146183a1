namespace Mirvale.Engine;

/// <summary>Cuts everything on and below its <see cref="RectNode"/> to the rectangle, for the eye and the pointer.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    /// <summary>The next mask up the tree, as of the last draw list.</summary>
    internal Mask? Outer { get; set; }
}
