namespace Kestrane.GameCore;

/// <summary>
/// The base of everything that <see cref="Content"/> emits, and the list of all such objects in play.
/// </summary>
public abstract class ILiveContent : Component
{
    /// <summary>The live objects, oldest first.</summary>
    public static List<ILiveContent> all => s_all.Value;
    private static readonly AppLocal<List<ILiveContent>> s_all = new(() => []);

    /// <summary>The prefab that this was cloned from; null for a prefab and for an object placed in a scene.</summary>
    public Node? original { get; internal set; }

    /// <summary>Sets a clone up and then lists it, so queries made during the set-up do not see it.</summary>
    public static void Add(ILiveContent content)
    {
        content.Initialize();
        all.Add(content);
    }

    public static void KillEverything()
    {
        foreach (var content in all.FindAll(content => content.IsAlive())) content.Kill();
        all.Clear();
    }

    /// <summary>
    /// The filter of the queries: alive, of the kind, cloned from the prefab and meeting the condition.
    /// </summary>
    public static bool Search<T>(ILiveContent content, T? original = null, Func<T, bool>? condition = null)
        where T : class =>
        content is T match
        && !content.IsDestroyed
        && (original is null || original is Component prefab && content.original == prefab.Node)
        && (condition is null || condition(match));

    public static List<T> GetAll<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        var found = new List<T>();
        foreach (var content in all)
            if (Search(content, original, condition)) found.Add((T)(object)content);
        return found;
    }

    public static int Count<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        var count = 0;
        foreach (var content in all)
            if (Search(content, original, condition)) count++;
        return count;
    }

    public static bool Contains<T>(Func<T, bool>? condition = null, T? original = null) where T : class
    {
        foreach (var content in all)
            if (Search(content, original, condition)) return true;
        return false;
    }

    /// <summary>The kind's own set-up. The clone is in the scene and has been created by then.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void OnKill()
    {
    }

    /// <summary>Leaves the live objects at once, and the scene at the end of the frame.</summary>
    public void Kill()
    {
        all.Remove(this);
        OnKill();
        Node.Destroy();
    }

    /// <summary>Whether both come from the same template, either of them being its prefab or a clone.</summary>
    public bool EqualContent(ILiveContent? other) =>
        other is not null
        && (other == this
            || original is not null && original == other.original
            || other.original == Node
            || original == other.Node);
}
