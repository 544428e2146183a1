namespace Mirvale.Engine;

/// <summary>
/// Tweens, pauses and calls in order: <c>node.Sequence().Append(a).Join(b).Pause(1).Call(Close)</c>. The tweens may
/// belong to other nodes. They run on the sequence's clock and stop when it stops.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private float _length;

    internal Sequence(Node owner) : base(owner)
    {
    }

    private protected override float CycleLength => _length;

    /// <summary>Starts a tween when everything before it is over.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _length;
        return Join(tween);
    }

    /// <summary>Starts a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.Parent = this;
        _steps.Add((_lastStart, tween));
        _length = MathF.Max(_length, _lastStart + tween.TotalLength);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        _lastStart = _length += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(new Sequence(Owner).OnComplete(action));

    private protected override void Show(float timeInCycle, int cycle)
    {
        for (var i = 0; i < _steps.Count; i++) _steps[i].Tween.AdvanceTo(timeInCycle - _steps[i].Start);
    }

    private protected override void BeginCycle()
    {
        foreach (var step in _steps) step.Tween.Rewind();
    }
}
