/*
 * Supplies preview counters to the base panel, which clears its node and lays them out when
 * enabled; unlike the base method, this one subscribes no counter to goal updates.
 */
namespace Mirvale.LevelScreen;

/// <summary>The goals of the selected level, on a panel before or after play.</summary>
public sealed class TargetPanelPreview : TargetPanel
{
    public PreviewType type { get; init; }

    public override List<TargetCounter> EmitCounters()
    {
        var counters = new List<TargetCounter>();
        if (LevelDesign.selected is not { } design) return counters;

        // Only the Current type reads the running session, and without one it yields no goals.
        IEnumerable<ILevelGoal> goals = type == PreviewType.Current
            ? SessionInfo.CurrentOrNull?.GetGoals() ?? []
            : design.goals.Select(entry => entry.prefab).OfType<ILevelGoal>().Distinct();
        foreach (var goal in goals)
        {
            // A goal that matches no entry of the selected design gets no counters.
            if (design.goals.Find(entry => goal.EqualContent(entry.prefab)) is { } info)
                counters.AddRange(goal.GetPreviewCounters(goal, design, info, type));
        }
        return counters;
    }
}
