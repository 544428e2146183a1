namespace Mirvale.Services;

/// <summary>
/// One analytics service. The hub makes one of every class that derives from this; the game ships none.
/// </summary>
public abstract class IAnalyticsIntegration
{
    public static IReadOnlyList<Type> allTypes { get; } = IntegrationParameters.KindsOf<IAnalyticsIntegration>();

    /// <summary>Turns "key:value" texts into a map; null when one has no colon or a key repeats.</summary>
    public static Dictionary<string, string>? KeysToSementation(IEnumerable<string> keys)
    {
        var segmentation = new Dictionary<string, string>();
        foreach (var key in keys)
            if (key.Split(':') is not [var name, var value, ..] || !segmentation.TryAdd(name, value)) return null;
        return segmentation;
    }

    public virtual void Initialize()
    {
    }

    public abstract string GetName();

    public abstract void Event(string name);

    public virtual void Event(string name, float sum) => Event(name);

    public virtual void Event(string name, IReadOnlyDictionary<string, string>? segmentation) => Event(name);

    public virtual void Event(string name, string[] keys) => Event(name, KeysToSementation(keys));

    public virtual void Event(string name, float sum, string[] keys) => Event(name, KeysToSementation(keys));
}
