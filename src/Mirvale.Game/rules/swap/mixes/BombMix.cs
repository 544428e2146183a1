namespace Mirvale.Rules;

/// <summary>A row of a rule's mix table: what becomes of two kinds of piece, whichever of them is moved.</summary>
public sealed record BombMix(IChip firstBomb, IChip secondBomb, IChipMix mix)
{
    public Pair pair { get; } = new(firstBomb.Node.Name, secondBomb.Node.Name);

    /// <summary>Whether the row is for these two pieces. The move search asks often, so it makes no pair.</summary>
    public bool Joins(IChip first, IChip second) =>
        first.Node.Name == pair.a && second.Node.Name == pair.b
        || first.Node.Name == pair.b && second.Node.Name == pair.a;
}
