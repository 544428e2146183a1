/*
 * Each component stores its own index here, so removal blanks an entry without a search, and the
 * next run closes the gaps first.
 */
namespace Mirvale.Engine;

/// <summary>The components that get one per-frame hook, in the order they were enabled. It may change while it runs.</summary>
internal sealed class UpdateList(Hook hook)
{
    private readonly List<Component?> _members = [];
    private bool _hasGaps;

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var member in _members) count += member is null ? 0 : 1;
            return count;
        }
    }

    public void Add(Component component)
    {
        SlotOf(component) = _members.Count;
        _members.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref SlotOf(component);
        if (slot < 0) return;
        // Taking the entry out would shift later ones, and a run in progress would skip a member.
        _members[slot] = null;
        slot = -1;
        _hasGaps = true;
    }

    public void Run()
    {
        if (_hasGaps) CloseGaps();
        // The count is fixed up front, so a component added during the run waits for the next.
        for (int i = 0, count = _members.Count; i < count; i++)
            if (_members[i] is { HasStarted: true } member) member.Run(hook);
    }

    private ref int SlotOf(Component component) =>
        ref hook == Hook.Update ? ref component.UpdateSlot : ref component.LateUpdateSlot;

    private void CloseGaps()
    {
        _members.RemoveAll(static member => member is null);
        // Removal trusts these indices: after [A, null, C] closes up, C's must go from 2 to 1.
        for (var i = 0; i < _members.Count; i++) SlotOf(_members[i]!) = i;
        _hasGaps = false;
    }
}
