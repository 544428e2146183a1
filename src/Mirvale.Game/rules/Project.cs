using System.Reflection;

namespace Mirvale.Rules;

/// <summary>The level scene's tuning, and the events through which the parts of a running level talk.</summary>
public sealed class Project : SingletonAssistant<Project>
{
    public static readonly Signal onLevelCreate = new();
    public static readonly Signal onLevelStart = new();
    public static readonly Signal onLevelComplete = new();
    public static readonly Signal onLevelFailed = new();

    /// <summary>The player quit the level.</summary>
    public static readonly Signal onLevelClose = new();

    /// <summary>Follows a win, a loss and a quit alike.</summary>
    public static readonly Signal onLevelEnd = new();

    public static readonly Event<PlayingMode> onPlayingModeChanged = new();
    public static readonly Signal onStartWaitingNextMove = new();
    public static readonly Signal onSwapSuccess = new();

    public static readonly Signal onAllTargetsIsReached = new();
    public static readonly Signal onScoreChanged = new();
    public static readonly Signal onReachedTheStar = new();

    /// <summary>The destruction of a content begins.</summary>
    public static readonly Signal onChipCrush = new();

    /// <summary>A content is about to go, and still in its cell. Goals count it now.</summary>
    public static readonly Event<ISlotContent> onSlotContentPrepareToDestroy = new();

    /// <summary>A content has been destroyed, and has left its cell.</summary>
    public static readonly Event<ISlotContent> onSlotContentDestroyed = new();

    public static readonly Signal onSomeContentDestroyed = new();

    /// <summary>A group of cells is about to be hit.</summary>
    public static readonly Event<HitContext> onHitSolution = new();

    // A "stack" is the chain that the player draws under the chain rule.
    public static readonly Signal onStartFillingStack = new();
    public static readonly Signal onStackCountChanged = new();
    public static readonly Event<List<Slot>> onReleaseStack = new();
    public static readonly Signal onSuperMatch = new();

    /// <summary>Seeds the colours of the next session.</summary>
    public static int randomSeed { get; set; }

    /// <summary>Called once a frame.</summary>
    public static Action? update { get; set; }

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
        // Going by the fields means that an event added later cannot be forgotten here.
        foreach (var field in typeof(Project).GetFields(BindingFlags.Public | BindingFlags.Static))
            field.FieldType.GetMethod(nameof(Signal.Clear))?.Invoke(field.GetValue(null), null);
    }

    protected override void OnCreate() => DrawRandomSeed();

    protected override void OnUpdate() => update?.Invoke();

    protected override void OnDestroy() => ItemCounter.refresh.Clear();
}
