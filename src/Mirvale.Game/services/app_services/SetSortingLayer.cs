namespace Mirvale.Services;

/// <summary>Gives the renderer on its node, whatever its kind, a place in the drawing order.</summary>
public sealed class SetSortingLayer : Component
{
    public SortingLayerAndOrder sorting { get; set; }

    public void Refresh() => Node.Get<Renderer>()?.Sorting = sorting;

    protected override void OnCreate() => Refresh();
}
