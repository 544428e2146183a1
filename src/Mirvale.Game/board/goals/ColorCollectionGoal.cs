/*
 * Keeps the amount left of each colour and is complete when none is above zero. SetInfo fills
 * colorTarget, translating the entry's colours through the session's mask into those in play.
 * OnDestroying passes chips and bombs of a wanted colour to Collect, whose callback CountOne
 * lowers the amount and calls Control. Saving writes the amounts without their colours, so the
 * order of colorTarget is what ties them together again on loading.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Collect a number of pieces of each of several colours.</summary>
public sealed class ColorCollectionGoal : ILevelGoal
{
    /// <summary>In a level's entry, the number of colours; in a saved level, the amounts that are left.</summary>
    public const string targetCount_parameter = "count";

    private readonly Dictionary<ItemColor, TargetCounterColor> colorCounters = [];

    /// <summary>What is left of each colour as it is played, in the order of the level's entry.</summary>
    public OrderedDictionary<ItemColor, int> colorTarget { get; } = [];

    public CollectionEffect? collectionEffect { get; init; }

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentPrepareToDestroy.AddListener(OnDestroying);
        foreach (var (color, amount) in Amounts(info, session.colorMask)) colorTarget[color] = amount;
    }

    /// <summary>Each colour that the goal asks for is one of those that the level plays.</summary>
    public override string? CheckEntry(LevelGoalInfo info, LevelDesign design)
    {
        // A missing count is taken as 0 and passes. With four colours in the level, 4 passes and 5
        // gives the message.
        var colors = info.HasParameter(targetCount_parameter) ? info[targetCount_parameter].Int : 0;
        return colors < 0 || colors > design.colorCount
            ? $"Its colour goal asks for {colors} colours, but it plays {design.colorCount}."
            : null;
    }

    /// <summary>
    /// A goal without any colours counts as complete.
    /// </summary>
    public override bool IsComplete()
    {
        foreach (var (_, left) in colorTarget)
            if (left > 0) return false;
        return true;
    }

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        // The widgets are also kept by colour, so that OnDestroying can find the one for a
        // destroyed piece.
        foreach (var color in colorTarget.Keys) colorCounters[color] = Painted(NewLiveCounter(), color);
        return [.. colorTarget.Keys.Select(color => colorCounters[color])];
    }

    public override List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        // Current reads the amounts left from the goal passed in, and gives no widgets if that is
        // not a colour goal. Complete shows 0 for each wanted colour, and other types show the
        // full amounts.
        var amounts = type switch
        {
            PreviewType.Current => (goal as ColorCollectionGoal)?.colorTarget.Select(left => (left.Key, left.Value)),
            PreviewType.Complete => Amounts(info, PlayedMask(design)).Select(wanted => (wanted.Color, 0)),
            _ => Amounts(info, SessionInfo.GetMask(design)),
        };

        var widgets = new List<TargetCounter>();
        foreach (var (color, amount) in amounts ?? [])
        {
            widgets.Add(Painted(NewCounter(), color));
            // The amount is passed directly, because ShowValue would read this instance's
            // colorTarget and not the amounts chosen above.
            ShowRemaining(widgets[^1], amount);
        }
        return widgets;
    }

    public override void ShowValue(TargetCounter counter)
    {
        if (counter is TargetCounterColor widget) ShowRemaining(widget, Remaining(widget.color));
    }

    public override int GetAssess(Slot slot) => Remaining(slot.color) >= 1 ? RewardOf(slot.GetCurrentContent()) : 0;

    /// <summary>
    /// Finished colours are written as 0 and so keep their place: amounts of 3, 0 and 5 become
    /// "3,0,5", which Deserialize turns into count_0 = 3, count_1 = 0, count_2 = 5 and a count of
    /// 3.
    /// </summary>
    public override void Serialize(XElement xml) =>
        xml.SetAttributeValue(targetCount_parameter, string.Join(',', colorTarget.Values));

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        // Without the attribute, the record keeps the amounts it already has.
        if (xml.Attribute(targetCount_parameter) is not { } saved) return;
        var amounts = saved.Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < amounts.Length; i++) info[AmountName(i)].Int = int.Parse(amounts[i]);
        info[targetCount_parameter].Int = amounts.Length;
    }

    private static string AmountName(int index) => $"count_{index}";

    /// <summary>
    /// Index i picks an entry of physiscalColors, which the mask turns into the colour in play; the
    /// amount comes from count_i. The order of physiscalColors therefore decides which amount
    /// belongs to which colour.
    /// </summary>
    private static IEnumerable<(ItemColor Color, int Amount)> Amounts(
        LevelGoalInfo info, IReadOnlyDictionary<ItemColor, ItemColor> mask) =>
        Enumerable.Range(0, info[targetCount_parameter].Int)
            .Select(i => (mask[ItemColorUtils.physiscalColors[i]], info[AmountName(i)].Int));

    /// <summary>A resumed level keeps the colours of its save, which today's seed would not give again.</summary>
    private static Dictionary<ItemColor, ItemColor> PlayedMask(LevelDesign design) =>
        SessionInfo.CurrentOrNull is { } session && session.level == design.number
            ? session.colorMask
            : SessionInfo.GetMask(design);

    /// <summary>
    /// The goal's counter must be a TargetCounterColor, or the cast throws.
    /// </summary>
    private static TargetCounterColor Painted(TargetCounter counter, ItemColor color)
    {
        var widget = (TargetCounterColor)counter;
        widget.color = color;
        return widget;
    }

    /// <summary>
    /// A colour that the goal does not ask for gives 0, so callers treat it like a finished one.
    /// </summary>
    private int Remaining(ItemColor color) => colorTarget.GetValueOrDefault(color);

    private void OnDestroying(ISlotContent content)
    {
        // Other contents do not count, even if they have a wanted colour. The pattern also reads
        // the colour now, and the callback counts that one.
        if (content is not ((SimpleChip or IBomb) and IColored { color: var color }) || Remaining(color) < 1) return;
        Collect(content, collectionEffect, colorCounters.Get(color), isCollectionGoal: false, () => CountOne(color))
            ?.Repaint(color);
    }

    private void CountOne(ItemColor color)
    {
        // More icons can be in the air than the goal still needs.
        colorTarget[color] = Math.Max(0, colorTarget[color] - 1);
        Control();
    }
}
