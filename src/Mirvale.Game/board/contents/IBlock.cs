namespace Mirvale.Board;

/// <summary>Stays in its cell, and takes the hits meant for whatever else is there.</summary>
public abstract class IBlock : ISlotContent
{
    /// <summary>Whether a chip can lie under the block.</summary>
    public abstract bool CanItContainChip();
}
