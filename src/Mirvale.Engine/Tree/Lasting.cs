namespace Mirvale.Engine;

/// <summary>
/// A service of which the first one created lives until the app closes. A later copy destroys its own node.
/// </summary>
public abstract class Lasting<T> : Component where T : Lasting<T>
{
    /// <summary>The one that was kept; null before it exists and after it was destroyed.</summary>
    public static T? instance { get => s_kept.Value.OrNull(); private set => s_kept.Value = value; }

    private static readonly AppLocal<T?> s_kept = new();

    /// <summary>The one that was kept, for callers that cannot work without it.</summary>
    public static T Required =>
        instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this run.");

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        instance = (T)this;
        Node.KeepAcrossScenes();
        OnKept();
    }

    /// <summary>Runs at the creation of the one that is kept, and never for a copy.</summary>
    protected virtual void OnKept()
    {
    }
}
