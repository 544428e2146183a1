using System.Reflection;

namespace Mirvale.Tools;

/// <summary>
/// What a running game holds at one moment: the managed heap after a full collection, the engine's live counts, and
/// the listeners of the game's hubs, its static signals and events and the signals of its components.
/// </summary>
public sealed record Census(long HeapBytes, LiveCounts Engine, int HubListeners, int ComponentListeners)
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The figures that must come back to where they were, by name.</summary>
    public IReadOnlyDictionary<string, long> Figures => new Dictionary<string, long>
    {
        ["nodes"] = Engine.Nodes,
        ["components"] = Engine.Components,
        ["updating"] = Engine.Updating,
        ["routines"] = Engine.Routines,
        ["delayedCalls"] = Engine.DelayedCalls,
        ["animations"] = Engine.Animations,
        ["colliders"] = Engine.Colliders,
        ["canvases"] = Engine.Canvases,
        ["cameras"] = Engine.Cameras,
        ["layouts"] = Engine.Layouts,
        ["suspendedWorlds"] = Engine.SuspendedWorlds,
        ["bundles"] = Engine.Bundles,
        ["engineListeners"] = Engine.EngineListeners,
        ["hubListeners"] = HubListeners,
        ["componentListeners"] = ComponentListeners,
    };

    public static Census Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Census(GC.GetTotalMemory(forceFullCollection: true), LiveCounts.Now(), HubCount(), ComponentCount());
    }

    // The statics that each app has its own of are the game's hubs.
    private static int HubCount() => GameStatics.Fields()
        .Sum(field => Listeners(field.GetValue(null) is IAppLocal local ? local.Peek() : null));

    private static int ComponentCount() => Scenes.FindAll<Component>(includeInactive: true).Sum(component =>
        component.GetType().GetFields(Members).Sum(field => Listeners(field.GetValue(component)))
        + component.GetType().GetProperties(Members)
            .Where(property => property.GetIndexParameters().Length == 0 && typeof(ISignal).IsAssignableFrom(property.PropertyType))
            .Sum(property => Listeners(property.GetValue(component))));

    private static int Listeners(object? value) => value switch
    {
        ISignal signal => signal.ListenerCount,
        Delegate listeners => listeners.GetInvocationList().Length,
        _ => 0,
    };
}
