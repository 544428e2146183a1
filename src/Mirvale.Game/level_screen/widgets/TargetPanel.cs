namespace Mirvale.LevelScreen;

/// <summary>Fills its node with the counters of the running level whenever it is shown.</summary>
public class TargetPanel : Component
{
    public virtual List<TargetCounter> EmitCounters()
    {
        var counters = new List<TargetCounter>();
        if (SessionInfo.CurrentOrNull is not { } session) return counters;

        foreach (var goal in session.GetGoals().Where(goal => goal.IsAlive()))
        {
            var own = goal.GetCurrentCounters(session);
            own.ForEach(goal.SubsribeToUpdate);
            counters.AddRange(own);
            goal.ForceUpdateCounters();
        }
        return counters;
    }

    protected override void OnEnable()
    {
        // The old counters last until the end of the frame, and must not take up room until then.
        foreach (var old in Node.Children) old.Active = false;
        Node.DestroyChilds();

        var counters = EmitCounters();
        foreach (var counter in counters)
        {
            counter.Node.SetParent(Node);
            counter.Node.Reset();
        }
        Node.Get<FittedRow>()?.Arrange([.. counters.Select(counter => (RectNode)counter.Node)]);
    }
}
