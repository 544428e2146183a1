namespace Mirvale.LevelScreen;

/// <summary>Draws a line of light around some cells, and dims all else behind the interface.</summary>
public sealed class SlotHighlight : ScriptActor
{
    public required SlotRenderer renderer { get; init; }
    public required Dimmer Dimmer { get; init; }
    public bool autohide { get; set; } = true;
    public bool hidden { get; private set; } = true;

    public bool IsShown() => !hidden;

    public Routine Show(List<int2> cells)
    {
        var move = new NextMove();
        Light([.. cells.Distinct()]);
        yield return animator.PlayAndWait("Show");
        if (autohide) StartRoutine(Autohide(move));
    }

    public Routine Hide(bool kill)
    {
        if (!hidden)
        {
            if (animator.current_clip != "Hide") animator.Play("Hide");
            yield return Wait.While(animator.IsPlaying);
            Light([]);
        }
        if (kill) Kill();
    }

    /// <summary>Hides, and drops whatever else was under way, which could put out the next cells' light.</summary>
    public RoutineHandle StartHiding(bool kill = false)
    {
        StopRoutines();
        return StartRoutine(Hide(kill));
    }

    public void HideAndKill() => StartHiding(kill: true);

    private Routine Autohide(NextMove move)
    {
        yield return move;
        yield return Wait.For(Hide(kill: false));
    }

    private void Light(List<int2> cells)
    {
        hidden = cells.Count == 0;
        renderer.Rebuild(cells);
        Dimmer.Spare(cells);
    }
}
