namespace Mirvale.Engine;

public partial class Node
{
    private Vector2 _localPosition;
    private Matrix3x2 _toWorld;
    private bool _placementIsStale = true;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set => Place(ref _localPosition, value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set => Place(ref field, value); }

    /// <summary>A turn about the upright axis in degrees, drawn as a card turns: edge-on at 90, mirrored at 180.</summary>
    public float LocalYaw { get; set => Place(ref field, value); }

    public Vector2 LocalScale { get; set => Place(ref field, value); } = Vector2.One;

    /// <summary>The position in the world, which the board and the interface share.</summary>
    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the local scales from the top of the tree down to this node.</summary>
    public Vector2 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var above = Parent?.Scale ?? Vector2.One;
            if (above.X != 0 && above.Y != 0) LocalScale = value / above;
        }
    }

    public Matrix3x2 ToWorld
    {
        get
        {
            if (_placementIsStale)
            {
                _toWorld = Parent is null ? ToParent() : ToParent() * Parent.ToWorld;
                _placementIsStale = false;
            }
            return _toWorld;
        }
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToWorld);

    /// <summary>A world point in this node's own space. A node scaled to nothing answers with its origin.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private protected virtual void OnParentChanged() => MarkPlacementStale();

    private void Place<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value)) return;
        slot = value;
        MarkPlacementStale();
    }

    private void MarkPlacementStale()
    {
        if (_placementIsStale) return;
        _placementIsStale = true;
        foreach (var child in _children) child.MarkPlacementStale();
    }

    private Matrix3x2 ToParent()
    {
        var scale = LocalScale;
        if (LocalYaw != 0) scale.X *= Maths.Direction(LocalYaw).X;
        var turn = LocalRotation == 0 ? Vector2.UnitX : Maths.Direction(LocalRotation);
        return new Matrix3x2(
            turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, _localPosition.X, _localPosition.Y);
    }
}
