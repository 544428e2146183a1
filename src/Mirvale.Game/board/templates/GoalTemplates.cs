namespace Mirvale.Board;

/// <summary>The goals with their counters and effects, the extensions, and the board's own surface.</summary>
public static partial class GoalTemplates
{
    public static readonly Template ColorGoal = new("ColorCollectionGoal", () => new Node("").With(
        new ColorCollectionGoal
        {
            counter = ColorCounter!.Part<TargetCounter>(),
            collectionEffect = FlyingIconReference,
        }));

    /// <summary>Set off a number of rockets.</summary>
    public static readonly Template RocketGoal = Collection(
        "CollectionGoal", () => BombTemplates.RocketChip, () => RocketCounter!, toDestroyAllTargets: false);

    public static readonly Template Timer = new("TimerGoal", () => new Node("").With(
        new TimerGoal { counter = TimerCounter!.Part<TargetCounter>() },
        new ContentSound((TimerGoal.TickSound, "TickTock"))));

    public static readonly Template Stars = new("StarsGoal", () => new Node("").With(
        new StarsGoal { counter = StarsCounter!.Part<TargetCounter>() }));

    public static IEnumerable<Template> All =>
    [
        ColorGoal, RocketGoal, Timer, Stars,
        ColorCounter, RocketCounter, TimerCounter, StarsCounter,
        FlyingIcon, CounterSparkle, FloatingScore,
        BoardRenderer, Walls, TurnedGravity, DeepEdges,
    ];

    private static CollectionEffect FlyingIconReference => FlyingIcon.Part<CollectionEffect>();

    /// <summary>A goal of destroying contents of one template. Its counter has to be registered beside it.</summary>
    public static Template Collection(
        string name, Func<Template> target, Func<Template> counter, bool toDestroyAllTargets) =>
        new(name, () => new Node(name).With(new CollectionGoal
        {
            target = target().Part<ISlotContent>(),
            counter = counter().Part<TargetCounter>(),
            collectionEffect = FlyingIconReference,
            toDestroyAllTargets = toDestroyAllTargets,
        }));
}
