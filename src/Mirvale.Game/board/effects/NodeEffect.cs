namespace Mirvale.Board;

/// <summary>A flight of a fixed duration that swings out to one side and bends back onto its target.</summary>
public class NodeEffect : StrikeEffect
{
    private const float HeadStartHaste = 3;
    private const float CollectionSwing = 5;

    // A goal's icon dips before it shoots up to its counter.
    private static readonly Vector2 CollectionBend = new(-0.2f, -2);
    private static readonly Vector2 AboveCounter = new(0, 12);

    private float _speed;
    private Vector2 _offset;
    private float _timeLeft = 1;

    public TrailRenderer? trail { get; private set; }

    /// <summary>Flights a second. Only the upper bound counts.</summary>
    public FloatRange speed { get; init; }

    public FloatRange offsetDistace { get; init; }
    public FloatRange offsetAngle { get; init; }

    public override void Initialize()
    {
        trail = Node.Get<TrailRenderer>();
        var isHurried = isCollectionEffect && gui_script.instance is { doingHeadstartBoostres: true };
        _speed = speed.max * (isHurried ? HeadStartHaste : 1);
        _offset = isCollectionEffect
            ? CollectionBend
            : Maths.Direction(offsetAngle.Lerp(Rng.Looks.Value())) * offsetDistace.Lerp(Rng.Looks.Value());
        base.Initialize();
    }

    public override Vector2 GetNewPosition(Vector2 destination)
    {
        _timeLeft = Math.Max(0, _timeLeft - Time.Delta * _speed);
        var bend = _offset * _timeLeft * (isCollectionEffect ? CollectionSwing : 1);
        return Maths.Lerp(destination + bend, startPosition, _timeLeft);
    }

    public override Routine Death()
    {
        if (trail is not null) yield return Wait.Seconds(trail.Time);
        if (target?.Parent is { } holder) Greet(holder);
    }

    /// <summary>Makes the counter that was flown to pulse and sparkle.</summary>
    private static void Greet(Node holder)
    {
        holder.Get<UITweenScaleOut>()?.OnInteraction();

        // The sparkle is made for the interface; a cell's parent is the board, where it would be far out of place.
        if (holder is not RectNode || gui_script.instance?.collectionEffect is not { } template) return;
        var sparkle = template.Spawn(holder).At(AboveCounter.X, AboveCounter.Y);
        if (holder.GetAbove<TargetCounterColor>() is { } counter)
            sparkle.GetBelow<SetSpriteColor>()?.SetColor(counter.color, true);
    }
}
