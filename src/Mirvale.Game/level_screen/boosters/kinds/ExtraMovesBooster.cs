/*
 * Grants each move only when its projectile reaches the counter, or at once if there is nothing to
 * throw, no thrower or no counter. Logic starts the throws at intervals and then waits until
 * AddMove has run for each, so the run does not end with moves still in flight.
 */
namespace Mirvale.LevelScreen;

/// <summary>Throws moves up to the counter, one after another.</summary>
public sealed class ExtraMovesBooster : ISingleUseBooster
{
    private const float LeadSeconds = 0.1f;
    private const float SecondsPerMove = 0.2f;

    /// <summary>
    /// Moves not yet granted. Both paths through ThrowMove must end in AddMove, or Logic waits
    /// forever.
    /// </summary>
    private int _pending;

    public int movesCount { get; init; } = 5;
    public NodeEffect? effect { get; init; }

    public override Routine Logic()
    {
        _pending = movesCount;
        yield return Wait.Seconds(LeadSeconds);
        for (var i = 0; i < movesCount; i++)
        {
            ThrowMove();
            yield return Wait.Seconds(SecondsPerMove);
        }

        yield return Wait.While(() => _pending > 0);
    }

    private void ThrowMove()
    {
        if (effect is null || Thrower is not { } thrower || ObjectTag.GetFirst("MovesCounter") is not { } counter)
        {
            AddMove();
            return;
        }

        var move = IEffect.EmitAt(effect, thrower.Position);
        move.SetTarget(counter);
        move.onReach = AddMove;
        move.Play();
    }

    private void AddMove()
    {
        Session.AddMove();
        _pending--;
    }
}
