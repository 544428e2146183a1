/*
 * Lays the mixed values of clips over a node's own and gives the node's own back afterwards. For
 * each clip Pose calls Mix, after each layer EndLayer, and once all layers are in, Apply, which
 * writes the result and readies the slot for the next round. A slot tells foreign writes from its
 * own by comparing what the node shows with what it last wrote.
 */
namespace Mirvale.Engine;

/// <summary>
/// One animated property of one node. It remembers the rest value for as long as clips hold the property, and takes
/// whatever other code writes there in the meantime as the new rest value.
/// </summary>
internal abstract class PoseSlot
{
    public static PoseSlot For(Node node, ClipTrack track) =>
        track.Property.Channel == Channel.Sprite ? new SpriteSlot(node) : new NumberSlot(node, track);

    public abstract void Mix(ClipTrack track, float time, float weight);

    /// <summary>Makes what was mixed so far the ground on which the next layer builds.</summary>
    public virtual void EndLayer()
    {
    }

    /// <summary>Writes the mix, or lets the property go back to rest when nothing was mixed in.</summary>
    public abstract void Apply();
}

internal sealed class SpriteSlot(Node node) : PoseSlot
{
    private readonly Renderer? _renderer = node.Get<Image>() ?? (Renderer?)node.Get<SpriteRenderer>();
    private Sprite? _rest;
    private Sprite? _mixed;
    private Sprite? _written;

    private Sprite? Shown
    {
        get => (_renderer as Image)?.Sprite ?? (_renderer as SpriteRenderer)?.Sprite;
        set
        {
            if (_renderer is Image image) image.Sprite = value;
            else if (_renderer is SpriteRenderer renderer) renderer.Sprite = value;
        }
    }

    public override void Mix(ClipTrack track, float time, float weight)
    {
        // Sprites cannot be blended, so a clip needs at least half the weight to show its own.
        // Before its first frame the earlier choice stands.
        if (weight >= 0.5f) _mixed = track.SpriteAt(time) ?? _mixed;
    }

    public override void Apply()
    {
        if (_mixed is null && _written is null) return;
        // A sprite that differs from the last one written came from other code and becomes the
        // rest.
        if (_written is null || Shown != _written) _rest = Shown;
        Shown = _mixed ?? _rest;
        (_written, _mixed) = (_mixed, null);
    }
}

internal sealed class NumberSlot(Node node, ClipTrack first) : PoseSlot
{
    private readonly Channel _channel = first.Property.Channel;
    private readonly Renderer? _renderer = node.Get<Renderer>();
    private float _rest;
    private float _value;
    private float _layerChange;
    private float? _written;
    private bool _isMixed;

    private bool IsFactor => _channel is Channel.ScaleX or Channel.ScaleY;
    private bool IsOffset => _channel is Channel.X or Channel.Y or Channel.Rotation or Channel.Yaw;
    private Vector2 Place => node is RectNode rect ? rect.AnchoredPosition : node.LocalPosition;
    private Color Tint { get => _renderer?.Color ?? Color.White; set => _renderer?.Color = value; }

    public override void Mix(ClipTrack track, float time, float weight)
    {
        if (!_isMixed) BeginMix();
        // The value that would change nothing: 1 for a factor, 0 for an offset, the ground so far
        // for absolutes. Only the weighted distance from it counts, so opacity 0.2 at weight 0.25
        // over a ground of 1 adds -0.2 and gives 0.8.
        var unchanged = IsFactor ? 1 : IsOffset ? 0 : _value;
        _layerChange += (track.ValueAt(time, unchanged) - unchanged) * weight;
    }

    public override void EndLayer()
    {
        // Factors multiply the ground: a scale of 1.5 at weight 0.5 changes it by 0.25, so 2
        // becomes 2.5.
        _value += IsFactor ? _value * _layerChange : _layerChange;
        _layerChange = 0;
    }

    public override void Apply()
    {
        var isHeld = _isMixed;
        if (!isHeld && _written is null) return;
        // With nothing mixed in, this loads the rest value, or a newer one from other code, for
        // the write below.
        if (!isHeld) BeginMix();

        // Cleared before the write, because switching a node on can run hooks that mix into this
        // slot again, and that must start afresh from rest.
        _isMixed = false;
        Write(_value);
        // Read back rather than copied from the mix, since clamping may have changed it and
        // BeginMix would take the difference for a foreign write. Null ends the hold.
        _written = isHeld ? Read() : null;
    }

    private void BeginMix()
    {
        var present = Read();
        if (present != _written) _rest = present;
        (_value, _isMixed) = (_rest, true);
    }

    /// <summary>
    /// A custom setter offers nothing to read, so its first value stands in as the rest.
    /// </summary>
    private float Read() => _channel switch
    {
        Channel.X => Place.X,
        Channel.Y => Place.Y,
        Channel.Rotation => node.LocalRotation,
        Channel.Yaw => node.LocalYaw,
        Channel.ScaleX => node.LocalScale.X,
        Channel.ScaleY => node.LocalScale.Y,
        Channel.Opacity => node.Opacity,
        Channel.Red => Tint.R,
        Channel.Green => Tint.G,
        Channel.Blue => Tint.B,
        Channel.Alpha => Tint.A,
        Channel.Active => node.Active ? 1 : 0,
        _ => first.FirstValue,
    };

    private void Write(float value)
    {
        switch (_channel)
        {
            // Position and scale are set as pairs, so the other axis is passed back as it is now.
            case Channel.X: node.At(value, Place.Y); break;
            case Channel.Y: node.At(Place.X, value); break;
            case Channel.Rotation: node.LocalRotation = value; break;
            case Channel.Yaw: node.LocalYaw = value; break;
            case Channel.ScaleX: node.Scaled(value, node.LocalScale.Y); break;
            case Channel.ScaleY: node.Scaled(node.LocalScale.X, value); break;
            case Channel.Opacity: node.Opacity = Maths.Clamp01(value); break;
            case Channel.Red: Tint = Tint with { R = Maths.Clamp01(value) }; break;
            case Channel.Green: Tint = Tint with { G = Maths.Clamp01(value) }; break;
            case Channel.Blue: Tint = Tint with { B = Maths.Clamp01(value) }; break;
            case Channel.Alpha: Tint = Tint with { A = Maths.Clamp01(value) }; break;
            case Channel.Active: node.Active = value >= 0.5f; break;
            default: first.Property.Custom!.Write(node, value); break;
        }
    }
}
