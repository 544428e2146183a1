namespace Mirvale.Foundation;

/// <summary>Hides or locks parts of the interface while a condition on the profile does not hold.</summary>
public sealed class ItemMask : Component
{
    public enum ComparisonAction
    {
        Deactivate,
        LockButton,
    }

    public required Value A { get; init; }
    public required Comparer.ComparisonOperator mustBe { get; init; }
    public required Value B { get; init; }

    public ComparisonAction action { get; init; }

    /// <summary>Whether the node's own children are affected, as well as the <see cref="targets"/>.</summary>
    public bool allChild { get; init; } = true;

    public IReadOnlyList<Node> targets { get; init; } = [];

    public void Refresh()
    {
        var holds = Comparer.Holds(A.GetValue(), mustBe, B.GetValue());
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

    /// <summary>One side of the condition: a plain number, a <see cref="Reference"/> or an item count.</summary>
    public sealed record Value
    {
        /// <summary>Numbered as the masks store them, which is not the order of a <see cref="Comparer"/>.</summary>
        public enum ComparisonSource
        {
            Number,
            Reference,
            Item,
        }

        public ComparisonSource source { get; init; }
        public int value { get; init; } = 1;
        public string reference { get; init; } = "";
        public ItemID compareItemID { get; init; }

        public static implicit operator Value(int number) => new() { value = number };
        public static implicit operator Value(ItemID item) =>
            new() { source = ComparisonSource.Item, compareItemID = item };
        public static implicit operator Value(string name) =>
            new() { source = ComparisonSource.Reference, reference = name };

        public int GetValue() => source switch
        {
            ComparisonSource.Item => CurrentUser.main[compareItemID],
            ComparisonSource.Reference => Reference.Get(reference),
            _ => value,
        };
    }
}
