namespace Mirvale.Board;

public enum HitReason
{
    Unknown,
    Matching,
    BombExplosion,
    Reaction,
}

/// <summary>Why cells are hit, and which together. Making one for a group announces it to the level.</summary>
public sealed class HitContext
{
    public HitContext(HitReason reason) => this.reason = reason;

    public HitContext(Slot slot, HitReason reason) : this([slot], reason)
    {
    }

    public HitContext(IEnumerable<Slot> group, HitReason reason) : this(reason)
    {
        this.group = [.. group];
        Project.onHitSolution.Invoke(this);
    }

    /// <summary>The cells of one match, explosion or reaction; empty for a hit that has only a reason.</summary>
    public Slot[] group { get; } = [];

    public HitReason reason { get; }
}
