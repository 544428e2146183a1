namespace Mirvale.Contents;

/// <summary>Moves the pieces of every closed, full and unblocked loop of rivers one cell on.</summary>
public sealed class RiverReaction : Reaction
{
    private const float FlowSeconds = 0.3f;
    private const float CalmSeconds = 0.4f;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator<ModeStep> React()
    {
        // A board with rivers lets its pieces land without a bounce; only the end of a flow gives it back.
        if (ILiveContent.Contains<River>()) gui_script.ins.riverFlowing = true;
        var flowing = ClosedLoops(ILiveContent.GetAll<River>(
            static river => river.isActiveContent && river.slot.GetCurrentContent() is IChip));
        if (flowing.Count == 0) yield break;

        flowing[0].sound.Play(River.SplashCue);
        foreach (var river in flowing) river.GetReady();
        for (var time = 0f; time < 1; time += Time.Delta / FlowSeconds)
        {
            foreach (var river in flowing) river.Swim(time);
            yield return Wait.NextFrame;
        }

        foreach (var river in flowing) river.Swim(1);
        yield return ReactionResult.Gravity;
        yield return Wait.Seconds(CalmSeconds);
        gui_script.ins.riverFlowing = false;
    }

    // A branch that leads into a loop stays still: its piece would arrive in the same cell as one of the loop's.
    private static List<River> ClosedLoops(List<River> unvisited)
    {
        var flowing = new List<River>();
        while (unvisited.Count > 0)
        {
            var chain = new List<River>();
            var next = unvisited[0];
            for (; next is not null && unvisited.Remove(next); next = next.GetTarget()) chain.Add(next);
            flowing.AddRange(chain.SkipWhile(river => river != next));
        }

        return flowing;
    }
}
