/*
 * Tracks how many contents equal to the target are still to be destroyed, either as a stored count
 * or by counting those on the board. SetInfo subscribes OnDestroying, which hands each match to
 * Collect together with CountOne; that callback lowers the count and calls Control.
 * GetCurrentCounters keeps the widget that Collect and ShowThisValue use later.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Destroy a number of contents of one template, or all of them.</summary>
public sealed class CollectionGoal : ILevelGoal, IDeepLevelGoal
{
    public const string targetCount_parameter = "count";

    private const int TargetWeight = 10;

    /// <summary>How far above the window's bottom the next target of a deep level comes into view.</summary>
    private const int RowsBelowTarget = 2;

    private TargetCounter? _liveCounter;

    public required ISlotContent target { get; init; }
    public bool toDestroyAllTargets { get; init; }
    public CollectionEffect? collectionEffect { get; init; }

    public int count { get; private set; }

    /// <summary>
    /// When all targets must go, the board is counted afresh and contents already being destroyed
    /// are left out; count then stays 0.
    /// </summary>
    private int Remaining => toDestroyAllTargets ? Count(CheckTargets, target) : count;

    public static bool CheckTargets(ISlotContent content) => !content.destroying;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentPrepareToDestroy.AddListener(OnDestroying);
        if (!toDestroyAllTargets) count = info[targetCount_parameter].Int;
    }

    public override bool IsComplete() => Remaining < 1;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [_liveCounter = NewLiveCounter()];

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, Remaining);

    public void ShowThisValue()
    {
        if (_liveCounter.IsAlive()) ShowValue(_liveCounter);
    }

    /// <summary>
    /// Two matching contents in a cell give 20, plus the reward of its current content.
    /// </summary>
    public override int GetAssess(Slot slot) =>
        TargetWeight * slot.Content().Count(target.EqualContent) + RewardOf(slot.GetCurrentContent());

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Down;

    /// <summary>
    /// Returns 0 when no target is left or one is already in the active area. Otherwise the highest
    /// target decides: at row 12 with a deepIndex of 15, the change is 12 - 2 - 15 = -5.
    /// </summary>
    public int ChangeDeepIndex()
    {
        var session = SessionInfo.current;
        var places = GetAll(original: target).Select(content => content.slot).OfType<Slot>().ToList();
        if (places.Count == 0 || places.Exists(slot => session.activeArea.IsItInclude(slot.position))) return 0;
        return places.Max(slot => slot.y) - RowsBelowTarget - session.deepIndex;
    }

    public override void Serialize(XElement xml)
    {
        if (!toDestroyAllTargets) xml.SetAttributeValue(targetCount_parameter, count);
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info) => Restore(xml, info, targetCount_parameter);

    protected override string TargetText(LevelDesign design, LevelGoalInfo info) => (toDestroyAllTargets
        ? design.slots.Count(cell => cell.HasContent(target.Node.Name))
        : info[targetCount_parameter].Int).ToString();

    private void OnDestroying(ISlotContent content)
    {
        if ((toDestroyAllTargets || count >= 1) && target.EqualContent(content))
            Collect(content, collectionEffect, _liveCounter, isCollectionGoal: true, CountOne);
    }

    private void CountOne()
    {
        // The floor keeps count at 0 when all targets are to be destroyed, where the callback
        // still has to reach Control.
        count = Math.Max(0, count - 1);
        Control();
    }
}
