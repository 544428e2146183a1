namespace Mirvale.Engine;

/// <summary>A tween that takes one value from what it is when the tween begins to a target.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _read;
    private readonly Action<Vector4> _write;
    private readonly Vector4 _to;
    private Vector4? _from;
    private Ease _ease = Ease.OutQuad;
    private bool _yoyo;

    internal ValueTween(Node owner, Func<Vector4> read, Action<Vector4> write, Vector4 to, float seconds)
        : base(owner) => (_read, _write, _to, CycleLength) = (read, write, to, MathF.Max(0, seconds));

    private protected override float CycleLength { get; }

    /// <summary>Replaces the usual <see cref="Ease.OutQuad"/>.</summary>
    public ValueTween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Goes there and back, for that many legs or until it is stopped.</summary>
    public ValueTween Yoyo(int legs = int.MaxValue)
    {
        _yoyo = true;
        return this.Looping(legs);
    }

    private protected override void Show(float timeInCycle, int cycle)
    {
        _from ??= _read();
        var progress = CycleLength > 0 ? timeInCycle / CycleLength : 1;
        if (_yoyo && cycle % 2 == 1) progress = 1 - progress;
        _write(Vector4.Lerp(_from.Value, _to, _ease.At(progress)));
    }
}
