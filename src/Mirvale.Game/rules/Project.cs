using System.Reflection;

namespace Mirvale.Rules;

/// <summary>The level scene's tuning, and the events through which the parts of a running level talk.</summary>
public sealed class Project : SingletonAssistant<Project>
{
    public static Signal onLevelCreate => s_onLevelCreate.Value;
    private static readonly AppLocal<Signal> s_onLevelCreate = new(() => new());
    public static Signal onLevelStart => s_onLevelStart.Value;
    private static readonly AppLocal<Signal> s_onLevelStart = new(() => new());
    public static Signal onLevelComplete => s_onLevelComplete.Value;
    private static readonly AppLocal<Signal> s_onLevelComplete = new(() => new());
    public static Signal onLevelFailed => s_onLevelFailed.Value;
    private static readonly AppLocal<Signal> s_onLevelFailed = new(() => new());

    /// <summary>The player quit the level.</summary>
    public static Signal onLevelClose => s_onLevelClose.Value;
    private static readonly AppLocal<Signal> s_onLevelClose = new(() => new());

    /// <summary>Follows a win, a loss and a quit alike.</summary>
    public static Signal onLevelEnd => s_onLevelEnd.Value;
    private static readonly AppLocal<Signal> s_onLevelEnd = new(() => new());

    public static Event<PlayingMode> onPlayingModeChanged => s_onPlayingModeChanged.Value;
    private static readonly AppLocal<Event<PlayingMode>> s_onPlayingModeChanged = new(() => new());
    public static Signal onStartWaitingNextMove => s_onStartWaitingNextMove.Value;
    private static readonly AppLocal<Signal> s_onStartWaitingNextMove = new(() => new());
    public static Signal onSwapSuccess => s_onSwapSuccess.Value;
    private static readonly AppLocal<Signal> s_onSwapSuccess = new(() => new());

    public static Signal onAllTargetsIsReached => s_onAllTargetsIsReached.Value;
    private static readonly AppLocal<Signal> s_onAllTargetsIsReached = new(() => new());
    public static Signal onScoreChanged => s_onScoreChanged.Value;
    private static readonly AppLocal<Signal> s_onScoreChanged = new(() => new());
    public static Signal onReachedTheStar => s_onReachedTheStar.Value;
    private static readonly AppLocal<Signal> s_onReachedTheStar = new(() => new());

    /// <summary>The destruction of a content begins.</summary>
    public static Signal onChipCrush => s_onChipCrush.Value;
    private static readonly AppLocal<Signal> s_onChipCrush = new(() => new());

    /// <summary>A content is about to go, and still in its cell. Goals count it now.</summary>
    public static Event<ISlotContent> onSlotContentPrepareToDestroy => s_onSlotContentPrepareToDestroy.Value;
    private static readonly AppLocal<Event<ISlotContent>> s_onSlotContentPrepareToDestroy = new(() => new());

    /// <summary>A content has been destroyed, and has left its cell.</summary>
    public static Event<ISlotContent> onSlotContentDestroyed => s_onSlotContentDestroyed.Value;
    private static readonly AppLocal<Event<ISlotContent>> s_onSlotContentDestroyed = new(() => new());

    public static Signal onSomeContentDestroyed => s_onSomeContentDestroyed.Value;
    private static readonly AppLocal<Signal> s_onSomeContentDestroyed = new(() => new());

    /// <summary>A group of cells is about to be hit.</summary>
    public static Event<HitContext> onHitSolution => s_onHitSolution.Value;
    private static readonly AppLocal<Event<HitContext>> s_onHitSolution = new(() => new());

    // A "stack" is the chain that the player draws under the chain rule.
    public static Signal onStartFillingStack => s_onStartFillingStack.Value;
    private static readonly AppLocal<Signal> s_onStartFillingStack = new(() => new());
    public static Signal onStackCountChanged => s_onStackCountChanged.Value;
    private static readonly AppLocal<Signal> s_onStackCountChanged = new(() => new());
    public static Event<List<Slot>> onReleaseStack => s_onReleaseStack.Value;
    private static readonly AppLocal<Event<List<Slot>>> s_onReleaseStack = new(() => new());
    public static Signal onSuperMatch => s_onSuperMatch.Value;
    private static readonly AppLocal<Signal> s_onSuperMatch = new(() => new());

    /// <summary>Seeds the colours of the next session.</summary>
    public static int randomSeed { get => s_randomSeed.Value; set => s_randomSeed.Value = value; }
    private static readonly AppLocal<int> s_randomSeed = new();

    /// <summary>Called once a frame.</summary>
    public static Action? update { get => s_update.Value; set => s_update.Value = value; }
    private static readonly AppLocal<Action?> s_update = new();

    public float chip_acceleration { get; init; } = 20;
    public float chip_start_velosity { get; init; } = 4;
    public float explosion_multiplier { get; init; } = 1;

    /// <summary>The minutes that one life of the profile takes to come back.</summary>
    public int refilling_time { get; init; } = 30;

    /// <summary>The distance between the centres of neighbouring cells, in world units.</summary>
    public float slot_offset { get; init; } = 0.7f;

    public float music_volume_max { get; init; } = 0.4f;

    /// <summary>Where the game can be rated. A desktop has no store of its own, so this is a web page, or "".</summary>
    public string internalAppLink => GameSettings.Current.FallbackStorePage;

    public static void DrawRandomSeed() => randomSeed = Rng.Game.Range(9, 999);

    /// <summary>Drops every listener, so that those of one level never hear the next.</summary>
    public static void ClearDelegates()
    {
        // Going by the properties means that an event added later cannot be forgotten here.
        foreach (var property in typeof(Project).GetProperties(BindingFlags.Public | BindingFlags.Static))
            property.PropertyType.GetMethod(nameof(Signal.Clear))?.Invoke(property.GetValue(null), null);
    }

    protected override void OnCreate() => DrawRandomSeed();

    protected override void OnUpdate() => update?.Invoke();

    protected override void OnDestroy() => ItemCounter.refresh.Clear();
}
