namespace Kestrane.GameCore;

/// <summary>
/// A scene component of which the last one constructed is the one in use. It is known from its construction, so
/// the components of a scene can reach each other whatever the order in which they wake.
/// </summary>
public abstract class SingletonAssistant<T> : Component where T : SingletonAssistant<T>
{
    private static readonly AppLocal<T?> s_latest = new();

    protected SingletonAssistant() => s_latest.Value = (T)this;

    /// <summary>The latest one, even after its scene has gone, for callers that cannot work without it.</summary>
    public static T main =>
        s_latest.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this run.");

    /// <summary>The latest one while it lives, otherwise null.</summary>
    public static T? instance => s_latest.Value.OrNull();
}
