/*
 * Each frame the clock is advanced or read, and every property that is switched on is set to its
 * middle plus amplitude times sine. The middles are the offset fields, which Recalculate reads
 * from the node on creation. Values are written from them outright, so a change made to a swaying
 * property from outside is overwritten unless Recalculate is called after it.
 */
namespace Mirvale.Services;

/// <summary>
/// Sways a node's angle, scale, position and alpha on sine waves. Frequencies are in radians a second.
/// </summary>
public sealed class LinearAnimatior : Component
{
    public bool rotZ, sizeX, sizeY, posX, posY, alpha;

    /// <summary>
    /// The phase of rotation and alpha is in seconds, added to the time before the frequency
    /// multiplies it; that of position is in radians, added afterwards. At frequency 2, a phase of
    /// 0.5 shifts the rotation by 1 radian but the position by 0.5.
    /// </summary>
    public float rotZampl, rotZfreq, rotZoffset, rotZphase, rotZvelocity;
    public float sizeXampl, sizeXfreq, sizeXoffset;
    public float sizeYampl, sizeYfreq, sizeYoffset;
    public float posXampl, posXfreq, posXphase, posXoffset;
    public float posYampl, posYfreq, posYphase, posYoffset;
    public float alphaAmpl, alphaFreq, alphaOffset, alphaPhase;

    private Renderer? _sprite;
    private Renderer? _graphic;

    /// <summary>Counts only the time that this component has run, not the time since the game started.</summary>
    public bool localTime { get; set; }

    public bool realTime { get; set; } = true;
    /// <summary>
    /// Grows from its present value under localTime; otherwise it is overwritten each frame.
    /// </summary>
    public float time { get; set; }

    /// <summary>Takes the node as it is now for the middle of every wave.</summary>
    public void Recalculate()
    {
        (sizeXoffset, sizeYoffset) = (Node.LocalScale.X, Node.LocalScale.Y);
        (posXoffset, posYoffset) = (Node.LocalPosition.X, Node.LocalPosition.Y);
        rotZoffset = Node.LocalRotation;
        // When the node has both renderers, the sprite's alpha becomes the middle for both.
        if (alpha && (_sprite ?? _graphic) is { } renderer) alphaOffset = renderer.Color.A;
    }

    protected override void OnCreate()
    {
        (_sprite, _graphic) = (Node.Get<SpriteRenderer>(), Node.Get<Graphic>());
        Recalculate();
    }

    protected override void OnUpdate()
    {
        if (localTime) time += realTime ? Time.UnscaledDelta : Time.Delta;
        else time = realTime ? Time.Real : Time.Now;

        if (rotZ)
            Node.LocalRotation = Wave(rotZoffset, rotZampl, rotZfreq * (rotZphase + time)) + rotZvelocity * time;
        if (sizeX || sizeY) SwayScale();
        if (posX || posY) SwayPosition();
        if (alpha) SwayAlpha();
    }

    private static float Wave(float middle, float amplitude, float radians) => middle + amplitude * MathF.Sin(radians);

    /// <summary>
    /// An axis that is off keeps the node's present value.
    /// </summary>
    private void SwayScale() => Node.LocalScale = new Vector2(
        sizeX ? Wave(sizeXoffset, sizeXampl, sizeXfreq * time) : Node.LocalScale.X,
        sizeY ? Wave(sizeYoffset, sizeYampl, sizeYfreq * time) : Node.LocalScale.Y);

    private void SwayPosition() => Node.LocalPosition = new Vector2(
        posX ? Wave(posXoffset, posXampl, posXfreq * time + posXphase) : Node.LocalPosition.X,
        posY ? Wave(posYoffset, posYampl, posYfreq * time + posYphase) : Node.LocalPosition.Y);

    private void SwayAlpha()
    {
        // Clamped, so a middle of 1 with an amplitude of 0.5 stays at 1 for half of the wave and
        // dips to 0.5 in the other.
        var value = Maths.Clamp01(Wave(alphaOffset, alphaAmpl, alphaFreq * (alphaPhase + time)));
        _sprite?.Color = _sprite.Color.WithAlpha(value);
        _graphic?.Color = _graphic.Color.WithAlpha(value);
    }
}
