/*
 * Fills the heading's labels from its group when enabled and whenever ItemCounter.refresh is
 * raised, so the texts are looked up anew each time.
 */
namespace Kestrane.GameCore;

/// <summary>The heading of a group of the store's offers.</summary>
public sealed class LumoStoreGroup : Component
{
    public required Label title { get; init; }
    public Label? description { get; init; }
    public required LumoStore.Group group { get; init; }

    public void Refresh()
    {
        title.Text = group.Title;
        if (description is null) return;
        description.Text = group.Description;
        // An empty description hides its node, and a later non-empty one shows it again.
        description.Node.Active = description.Text.Length > 0;
    }

    protected override void OnCreate() => ItemCounter.refresh.AddListener(Refresh);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(Refresh);
}
