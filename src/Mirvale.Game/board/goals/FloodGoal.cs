using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Raise the soda to the top of the board, a row for each bottle. Pieces in the soda float upwards.</summary>
public sealed class FloodGoal : ILevelGoal, IDeepLevelGoal, ISounded
{
    public const string targetCount_parameter = "count";
    public const string RiseSound = "FloodLevel";

    private const int BottleWeight = 1000;
    private const float CellsPerSecond = 5;

    /// <summary>How far below its level the soda first shows, to well up from there.</summary>
    private const float StartingDepth = 5;

    private TargetCounter? _liveCounter;

    public required LifeBuoyChip sodaChip { get; init; }
    public CollectionEffect? collectionEffect { get; init; }

    /// <summary>The soda as it is seen; the node lies on its surface.</summary>
    public required Node sodaLevel { get; init; }

    /// <summary>The rows that are flooded.</summary>
    public int count { get; private set; }

    public static int GetTargetCount() => RowsOf(SessionInfo.current.design);

    public IEnumerable<string> GetSoundNames() => [RiseSound];

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        count = info[targetCount_parameter].Int;
        sodaLevel.Active = false;
        Project.onSlotContentPrepareToDestroy.AddListener(OnDestroying);
        Project.onLevelStart.AddListener(OnLevelStart);
    }

    public override bool IsComplete() => count >= GetTargetCount();

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [_liveCounter = NewLiveCounter()];

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, GetTargetCount() - count);

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() is { } top && sodaChip.EqualContent(top)
        ? BottleWeight
        : RewardOf(slot.GetCurrentContent());

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Up;

    /// <summary>Keeps the surface in the middle of the window.</summary>
    public int ChangeDeepIndex() => count - SessionInfo.current.deepIndex - SessionInfo.current.design.height / 2;

    public override void Serialize(XElement xml) => xml.SetAttributeValue(targetCount_parameter, count);

    public override void Deserialize(XElement xml, LevelGoalInfo info) => Restore(xml, info, targetCount_parameter);

    /// <summary>Turns every cell's fall towards the surface. In the two rows that touch it, pieces stay.</summary>
    public void UpdateSodaLevel()
    {
        foreach (var slot in Slot.all.Values)
        {
            slot.falling.Clear();
            if (slot.y < count - 1) slot.falling.Add(Side.Top, null);
            else if (slot.y > count) slot.falling.Add(Side.Bottom, null);
            slot.CulculateFallingSlot();
        }
    }

    /// <summary>One frame of the soda's way to a row; true once it is there.</summary>
    public bool MoveWater(int level)
    {
        var (goal, step) = (SurfaceAt(level), CellsPerSecond * Project.main.slot_offset * Time.Delta);
        sodaLevel.Position = Maths.MoveTowards(sodaLevel.Position, goal, step);
        return sodaLevel.Position == goal;
    }

    protected override string TargetText(LevelDesign design, LevelGoalInfo info) => RowsOf(design).ToString();

    private static int RowsOf(LevelDesign design) => design.deep ? design.deepHeight : design.height;

    /// <summary>The soda stands in the middle of the view, wherever the camera has put the board.</summary>
    private static Vector2 SurfaceAt(int level) =>
        new(GameCamera.main.Node.Position.X, level * Project.main.slot_offset);

    // A goal is set up before there are any cells, so this is the first chance to turn them.
    private void OnLevelStart()
    {
        UpdateSodaLevel();
        StartRoutine(Logic());
    }

    private Routine Logic()
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(static () => SessionInfo.current.isPlaying);
        sodaLevel.Position = SurfaceAt(count) - new Vector2(0, StartingDepth);
        sodaLevel.Active = true;

        for (var shown = 0; ; shown = count)
        {
            while (shown == count) yield return Wait.NextFrame;
            sound?.Play(RiseSound);
            while (!MoveWater(count)) yield return Wait.NextFrame;
        }
    }

    private void OnDestroying(ISlotContent content)
    {
        if (!sodaChip.EqualContent(content) || IsComplete()) return;
        Collect(content, collectionEffect, _liveCounter, isCollectionGoal: false, Rise)
            ?.Repaint(content.colored!.color);
    }

    private void Rise()
    {
        count = Math.Min(count + 1, GetTargetCount());
        Control();
        UpdateSodaLevel();
    }
}
