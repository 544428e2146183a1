namespace Mirvale.Board;

/// <summary>Any generator: it looks at its cell now and then, and fills it when it is empty.</summary>
public abstract class GeneratorModifier : ISlotModifier, INeedToBeSetup
{
    private RoutineHandle? _polling;

    /// <summary>Whether its cell is empty and it is going to fill it.</summary>
    public bool HasCellToFill => _polling is { IsDone: false } && IChipPhysic.IsAvailableForFalling(slot);

    protected static bool IsFallingTime => SessionInfo.current.rule.GetMode() == PlayingMode.Gravity;

    /// <summary>Reads the record and starts generating.</summary>
    public abstract void OnSetupByContentInfo(Slot slot, SlotContent info);

    /// <summary>A generator that is made during play has no record, and so nothing to generate.</summary>
    public void OnSetup(Slot slot)
    {
    }

    protected void StartPolling(float interval) => _polling = StartRoutine(Polling(interval));

    /// <summary>Called while the cell is empty and nothing holds the board still.</summary>
    protected abstract void Fill();

    private Routine Polling(float interval)
    {
        while (true)
        {
            yield return Wait.Seconds(interval);
            if (!IChipPhysic.IsAvailableForFalling(slot) || gravityLockers.Count > 0) continue;
            if (!SessionAssistant.main.Enabled) continue;

            // A cell that was emptied during the player's turn sets the board falling again.
            var rule = SessionInfo.current.rule;
            if (rule.GetMode() == PlayingMode.Wait) rule.SetMode(PlayingMode.Gravity);
            Fill();
        }
    }
}
