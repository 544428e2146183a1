namespace Mirvale.Rules;

/// <summary>When a <see cref="Reaction"/> runs.</summary>
[Flags]
public enum ReactionType
{
    /// <summary>Once for every move spent.</summary>
    Move = 1,

    /// <summary>Once a turn, whether or not a move was spent.</summary>
    Match = 2,
}

/// <summary>What a finished <see cref="Reaction"/> asks of the rule.</summary>
public enum ReactionResult
{
    /// <summary>Let the board fall.</summary>
    Gravity = 0,

    /// <summary>Let the board fall, and then run this reaction again.</summary>
    GravityAndRepeate = 1,

    /// <summary>Go on to the next reaction.</summary>
    Complete = 2,
}

/// <summary>
/// Something that the board does by itself between two moves. Deriving from this class is all it takes: every
/// session makes one of each kind.
/// </summary>
public abstract class Reaction
{
    /// <summary>Fresh reactions of every kind that suits the running session, by priority and then by name.</summary>
    public static List<Reaction> GetReactions() =>
    [
        .. Utils.FindInheritorTypes<Reaction>()
            .Where(kind => !kind.IsAbstract)
            .Select(kind => (Reaction)Activator.CreateInstance(kind)!)
            .Where(reaction => reaction.IsSuitable())
            .OrderBy(reaction => reaction.GetPriority())
            .ThenBy(reaction => reaction.GoesLast)
            .ThenBy(reaction => reaction.GetType().Name, StringComparer.Ordinal),
    ];

    /// <summary>Whether it waits for the others of its priority.</summary>
    protected virtual bool GoesLast => false;

    /// <summary>Lower runs first.</summary>
    public abstract int GetPriority();

    /// <summary>One run. The last result that it yields counts; without one it is complete.</summary>
    public abstract IEnumerator<ModeStep> React();

    public abstract ReactionType GetReactionType();

    /// <summary>Asked once, when the session starts and before its board is built.</summary>
    public virtual bool IsSuitable() => true;
}
