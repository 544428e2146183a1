namespace Mirvale.Board;

/// <summary>
/// An effect that flies to a target and acts there. It never arrives in the frame in which it is played. Its children
/// "OnAwake" and "OnDeath" are left behind at the two ends of the flight.
/// </summary>
public abstract class StrikeEffect : IEffect, ISounded, IAnimated
{
    public const string Departure = "OnAwake";
    public const string Arrival = "OnDeath";

    private const float ArrivalDistance = 0.00001f;
    private const float Lift = 100;
    private const float CollectionDelayPerUnit = 0.02f;
    private const float CollectionDelayReach = 7;

    public bool isComplete { get; private set; }
    public Action onReach { get; set; } = static () => { };

    /// <summary>Runs on arrival, before the pieces may fall again.</summary>
    public Routine? onReachCoroutine { get; set; }

    /// <summary>Keeps the pieces from falling during the flight.</summary>
    public bool gravityLocker { get; set; } = true;

    public float delay { get; set; }
    public bool isCollectionEffect { get; set; }

    /// <summary>Followed for as long as it exists; after that the flight ends where it was last.</summary>
    public Node? target { get => field.OrNull(); set; }

    public Vector2 targetPosition { get; set; }
    public Vector2 startPosition { get; private set; }

    public void SetTarget(Node node) => target = node;

    public void SetTarget(Vector2 position) => targetPosition = position;

    public override bool IsComplete() => isComplete;

    public override void Launch() => StartRoutine(Flight());

    public virtual IEnumerable<string> GetSoundNames() => [Departure, Arrival];

    public virtual IEnumerable<string> GetAnimationNames() => [Departure, Arrival];

    /// <summary>What is left to show once the effect has done its work.</summary>
    public virtual Routine Death()
    {
        yield break;
    }

    /// <summary>This frame's place on the way to a target.</summary>
    public abstract Vector2 GetNewPosition(Vector2 destination);

    private Routine Flight()
    {
        if (gravityLocker) ISlotContent.gravityLockers.Add(this);
        Present(Departure);
        if (isCollectionEffect) delay = Math.Min(Node.Position.Length(), CollectionDelayReach) * CollectionDelayPerUnit;
        yield return Wait.Seconds(delay);

        LeaveBehind(Departure);
        startPosition = Node.Position;
        while (!Advance()) yield return Wait.NextFrame;

        LeaveBehind(Arrival);
        Present(Arrival);
        onReach();
        if (onReachCoroutine is not null) yield return Wait.For(onReachCoroutine);
        ISlotContent.gravityLockers.Remove(this);

        yield return Wait.For(Death());
        while (animator?.IsPlaying() == true) yield return Wait.NextFrame;
        gui_script.instance?.SaveDelayed();
        isComplete = true;
    }

    /// <summary>Flies for one frame and answers whether that was the last.</summary>
    private bool Advance()
    {
        if (target is { } followed) targetPosition = followed.Position;
        var position = GetNewPosition(targetPosition);
        var hasArrived = Vector2.Distance(position, targetPosition) < ArrivalDistance;
        Node.Position = hasArrived ? position : position + Vector2.UnitY * (Lift * Time.Delta * Time.Delta);
        return hasArrived;
    }

    private void Present(string name)
    {
        sound?.Play(name);
        animator?.Play(name);
    }

    private void LeaveBehind(string childName)
    {
        if (Node.Find(childName) is not { } child) return;
        child.SetParent(Node.Parent, keepWorldPlacement: true);
        child.Active = true;
    }
}
