namespace Mirvale.Foundation;

/// <summary>A condition on two figures, each a plain number, an item count or a <see cref="Reference"/>.</summary>
public sealed record Comparer(
    Comparer.Value valueA, Comparer.ComparisonOperator comparionOperator, Comparer.Value valueB)
{
    public enum ComparisonOperator
    {
        Less,
        Greater,
        Equal,
        EqualLess,
        EqualGreater,
    }

    public bool GetResult()
    {
        var (a, b) = (valueA.GetValue(), valueB.GetValue());
        return comparionOperator switch
        {
            ComparisonOperator.Less => a < b,
            ComparisonOperator.Greater => a > b,
            ComparisonOperator.Equal => a == b,
            ComparisonOperator.EqualLess => a <= b,
            _ => a >= b,
        };
    }

    /// <summary>One side of a condition. A number, an item or a reference's name can be written in its place.</summary>
    public sealed record Value
    {
        public enum ComparisonSource
        {
            Number,
            Item,
            Reference,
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
