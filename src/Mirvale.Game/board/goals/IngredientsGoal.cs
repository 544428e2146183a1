/*
 * Holds how many ingredients are still wanted and takes one off for an ingredient chip that is
 * destroyed. SetInfo must run first: it fills both static counts from the level's entry and starts
 * listening for destroyed content. OnDestroyed hands the chip to Collect, which calls CountOne at
 * once or when the flying icon lands.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Bring a number of ingredients down to the exits.</summary>
public sealed class IngredientsGoal : ILevelGoal
{
    private const string TargetKey = "target";
    private const string ActiveKey = "active";
    private const int UnderIngredientWeight = 10;

    private TargetCounter? _liveCounter;

    /// <summary>How many are still to be brought down.</summary>
    public static int targetCount { get => s_targetCount.Value; private set => s_targetCount.Value = value; }
    private static readonly AppLocal<int> s_targetCount = new();

    /// <summary>The generators make none while this many are on the board.</summary>
    public static int activeCount { get => s_activeCount.Value; private set => s_activeCount.Value = value; }
    private static readonly AppLocal<int> s_activeCount = new();

    public CollectionEffect? collectionEffect { get; init; }

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentDestroyed.AddListener(OnDestroyed);
        targetCount = info[TargetKey].Int;
        activeCount = info[ActiveKey].Int;
    }

    public override bool IsComplete() => targetCount < 1;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [_liveCounter = NewLiveCounter()];

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, targetCount);

    public override int GetAssess(Slot slot)
    {
        // Looks up the column from the cell above. The first ingredient found settles the weight,
        // so two of them still give 10, not 20.
        for (var y = slot.y + 1; y <= SessionInfo.current.design.height; y++)
            if (Slot.allActive.Get(new int2(slot.x, y))?.chip is IngredientChip) return UnderIngredientWeight;
        return 0;
    }

    public override void Serialize(XElement xml)
    {
        // The remaining number goes under the key that SetInfo reads: with 5 wanted and 2 brought
        // down, 3 is saved and the resumed goal starts from 3.
        xml.SetAttributeValue(TargetKey, targetCount);
        xml.SetAttributeValue(ActiveKey, activeCount);
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        Restore(xml, info, TargetKey);
        Restore(xml, info, ActiveKey);
    }

    protected override string TargetText(LevelDesign design, LevelGoalInfo info) => info[TargetKey].Int.ToString();

    private void OnDestroyed(ISlotContent content)
    {
        if (content is IngredientChip)
            Collect(content, collectionEffect, _liveCounter, isCollectionGoal: false, CountOne);
    }

    private void CountOne()
    {
        // Stops at zero when more ingredients arrive than were asked for. This goal names no
        // control event, so it has to call Control itself.
        targetCount = Math.Max(0, targetCount - 1);
        Control();
    }
}
