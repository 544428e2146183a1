namespace Mirvale.Foundation;

/// <summary>Hides or locks parts of the interface while a condition on the profile does not hold.</summary>
public sealed class ItemMask : Component
{
    public enum ComparisonAction
    {
        Deactivate,
        LockButton,
    }

    public required Comparer.Value A { get; init; }
    public required Comparer.ComparisonOperator mustBe { get; init; }
    public required Comparer.Value B { get; init; }

    public ComparisonAction action { get; init; }

    /// <summary>Whether the node's own children are affected, as well as the <see cref="targets"/>.</summary>
    public bool allChild { get; init; } = true;

    public IReadOnlyList<Node> targets { get; init; } = [];

    public void Refresh()
    {
        var holds = new Comparer(A, mustBe, B).GetResult();
        foreach (var target in (allChild ? Node.Children.Concat(targets) : targets).ToArray())
        {
            if (action == ComparisonAction.Deactivate) target.Active = holds;
            else target.Get<Button>()?.Interactable = holds;
        }
    }

    protected override void OnStart()
    {
        Refresh();
        ItemCounter.refresh.AddListener(Refresh);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => ItemCounter.refresh.RemoveListener(Refresh);
}
