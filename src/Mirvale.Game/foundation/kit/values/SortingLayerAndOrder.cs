namespace Kestrane.GameCore;

/// <summary>Where something is drawn: one of the <see cref="Layers"/>, and the order within it.</summary>
public readonly record struct SortingLayerAndOrder(int layerID, int order)
{
    public static implicit operator Sorting(SortingLayerAndOrder place) => new(place.layerID, place.order);
}
