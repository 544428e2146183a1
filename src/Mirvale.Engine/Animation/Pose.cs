namespace Mirvale.Engine;

/// <summary>Mixes clips onto the nodes at and below a root. What no clip is mixed into goes back to rest.</summary>
internal sealed class Pose(Node root)
{
    private readonly Dictionary<Clip, PoseSlot?[]> _slotsByClip = [];
    private readonly Dictionary<ClipProperty, PoseSlot> _slotByProperty = [];
    private readonly List<PoseSlot> _slots = [];

    public void Mix(Clip clip, float time, float weight)
    {
        if (!_slotsByClip.TryGetValue(clip, out var slots))
        {
            // Pieces are made all the time, and most play one clip. Grown track by track, the tables of a new pose
            // would be copied again and again; later clips mostly move what the first one did.
            if (_slots.Count == 0)
            {
                _slotByProperty.EnsureCapacity(clip.Tracks.Length);
                _slots.EnsureCapacity(clip.Tracks.Length);
            }
            _slotsByClip[clip] = slots = [.. clip.Tracks.Select(Bind)];
        }
        for (var i = 0; i < slots.Length; i++) slots[i]?.Mix(clip.Tracks[i], time, weight);
    }

    public void EndLayer()
    {
        foreach (var slot in _slots) slot.EndLayer();
    }

    public void Apply()
    {
        // Switching a node on runs its hooks, and those may play a clip that adds slots.
        for (var i = 0; i < _slots.Count; i++) _slots[i].Apply();
    }

    private PoseSlot? Bind(ClipTrack track)
    {
        if (_slotByProperty.TryGetValue(track.Property, out var slot)) return slot;
        if (root.Find(track.Property.Path) is not { } node)
        {
            Log.Warning($"A clip finds no \"{track.Property.Path}\" below {root}.");
            return null;
        }

        _slots.Add(_slotByProperty[track.Property] = slot = PoseSlot.For(node, track));
        return slot;
    }
}
