namespace Mirvale.Board;

/// <summary>The goals with their counters and effects, the extensions, and the board's own surface.</summary>
public static partial class GoalTemplates
{
    public static readonly Template ColorGoal = new("ColorCollectionGoal", () => new Node("").With(
        new ColorCollectionGoal { counter = CounterOf(ColorCounter!), collectionEffect = FlyingIconReference }));

    /// <summary>Set off a number of rockets.</summary>
    public static readonly Template RocketGoal = Collection(
        "CollectionGoal", () => BombTemplates.RocketChip, () => RocketCounter!, toDestroyAllTargets: false);

    public static readonly Template Timer = new("TimerGoal", () => new Node("").With(
        new TimerGoal { counter = CounterOf(TimerCounter!) }, new ContentSound((TimerGoal.TickSound, "TickTock"))));

    public static readonly Template Stars = new("StarsGoal", () => new Node("").With(
        new StarsGoal { counter = CounterOf(StarsCounter!) }));

    public static IEnumerable<Template> All =>
    [
        ColorGoal, RocketGoal, Timer, Stars,
        ColorCounter, RocketCounter, TimerCounter, StarsCounter,
        FlyingIcon, CounterSparkle, FloatingScore,
        BoardRenderer, Walls, TurnedGravity, DeepEdges,
    ];

    private static CollectionEffect FlyingIconReference => FlyingIcon.Prototype.Require<CollectionEffect>();

    /// <summary>A goal of destroying contents of one template. Its counter has to be registered beside it.</summary>
    public static Template Collection(
        string name, Func<Template> target, Func<Template> counter, bool toDestroyAllTargets) =>
        new(name, () => new Node(name).With(new CollectionGoal
        {
            target = target().Prototype.Require<ISlotContent>(),
            counter = CounterOf(counter()),
            collectionEffect = FlyingIconReference,
            toDestroyAllTargets = toDestroyAllTargets,
        }));

    private static TargetCounter CounterOf(Template template) => template.Prototype.Require<TargetCounter>();
}
