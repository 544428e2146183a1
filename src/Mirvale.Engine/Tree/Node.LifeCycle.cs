namespace Mirvale.Engine;

public partial class Node
{
    // Waking a tree lists its components, and pieces come and go all the time, so the lists are kept for the next
    // time. A hook may wake another tree while a list is in use, hence more than one. Each thread keeps its own.
    [ThreadStatic] private static Stack<List<Component>>? t_spareChangeLists;

    private bool _destroyRequested;

    /// <summary>True once this node or an ancestor is waiting for the end of the frame to be destroyed.</summary>
    internal bool IsDoomed => _destroyRequested || Parent is { IsDoomed: true };

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyRequested || IsDestroyed) return;
        _destroyRequested = true;
        if (Scene is null) DestroyNow();
        else Scene.World.DestroyLater(this);
    }

    /// <summary>Wakes or silences whole trees: all of their components are created before any is enabled.</summary>
    internal static void RefreshActivity(ReadOnlySpan<Node> roots)
    {
        List<Component>? changed = null;
        foreach (var root in roots) root.PropagateActivity(ref changed);
        if (changed is null) return;

        try
        {
            foreach (var component in changed) component.Create();
            foreach (var component in changed) component.RefreshActivity();
        }
        finally
        {
            changed.Clear();
            (t_spareChangeLists ??= []).Push(changed);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;
        TearDown();
        Siblings?.Remove(this);
    }

    private void RefreshActivity() => RefreshActivity([this]);

    private void PropagateActivity(ref List<Component>? changed)
    {
        var active = _active && !IsDestroyed && (Parent?.IsActiveInScene ?? Scene is not null);
        if (active == IsActiveInScene) return;

        IsActiveInScene = active;
        foreach (var component in _components)
        {
            if (!active) component.StopRoutines();
            (changed ??= t_spareChangeLists is { } spares && spares.TryPop(out var spare) ? spare : []).Add(component);
        }
        foreach (var child in _children) child.PropagateActivity(ref changed);
    }

    private void TearDown()
    {
        foreach (var component in _components.ToArray()) component.TearDown();
        foreach (var child in _children.ToArray()) child.TearDown();
        IsDestroyed = true;
    }
}
