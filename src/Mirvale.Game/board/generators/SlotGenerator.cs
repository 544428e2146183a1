/*
 * Fills one cell with chips from the odds, conditions and colour queue of its level record.
 * InitializeContent must come first: it registers the special chip prefabs in static dictionaries
 * that the generators share, with one controller for each kind. OnSetupByContentInfo then writes
 * this cell's values into those controllers, keyed by position, and starts the polling of the base
 * class. That loop calls Fill, which uses up the queue before it asks NextKind for a special kind
 * or the plain piece.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Fills its cell with plain pieces, and with the special kinds that the level allows there.</summary>
public sealed class SlotGenerator : GeneratorModifier, IDefaultSlotContent
{
    private const float PollInterval = 0.06f;
    private const string ChargeKey = "charge";

    public static Dictionary<IChip, GeneratedWithProbability> probabilityPrefabs => s_probabilityPrefabs.Value;
    private static readonly AppLocal<Dictionary<IChip, GeneratedWithProbability>> s_probabilityPrefabs = new(() => []);
    public static Dictionary<IChip, GeneratedWithCondition> conditionPrefabs => s_conditionPrefabs.Value;
    private static readonly AppLocal<Dictionary<IChip, GeneratedWithCondition>> s_conditionPrefabs = new(() => []);

    /// <summary>Every special kind, in the order in which they are tried.</summary>
    public static Dictionary<IChip, GeneratedChipController> generatedChips => s_generatedChips.Value;
    private static readonly AppLocal<Dictionary<IChip, GeneratedChipController>> s_generatedChips = new(() => []);

    public static bool initialized { get => s_initialized.Value; private set => s_initialized.Value = value; }
    private static readonly AppLocal<bool> s_initialized = new();

    /// <summary>The colours of the next pieces. While there are any, only plain pieces come.</summary>
    public List<ItemColor> charge { get; } = [];

    private SimpleChip Plain => field ??= Content.GetPrefab<SimpleChip>()!;

    /// <summary>Finds the kinds of chip that can be generated.</summary>
    public static void InitializeContent()
    {
        // A second run would put new controllers in place of the old ones and so lose the masks
        // that generators have already set.
        if (initialized) return;
        foreach (var chip in Content.GetPrefabList<IChip>())
        {
            if (chip is IGeneratedWithProbability) probabilityPrefabs[chip] = new();
            if (chip is IGeneratedWithCondition conditional) conditionPrefabs[chip] = new(conditional);
        }

        // Conditions are entered before odds, so NextKind tries them first.
        foreach (var (chip, controller) in conditionPrefabs) generatedChips[chip] = controller;
        foreach (var (chip, controller) in probabilityPrefabs) generatedChips[chip] = controller;
        initialized = true;
    }

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => slot.position.y == design.area.up;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // The controllers outlive a board, so each kind's value at this position is written anew.
        foreach (var (chip, controller) in probabilityPrefabs)
            controller.SetProbabilityMask(slot.position, info[ProbabilityKey(chip)].Float);
        foreach (var (chip, controller) in conditionPrefabs)
            controller.SetConditionMask(slot.position, info[ConditionKey(chip)].Bool);
        if (info.HasParameter(ChargeKey))
            charge.AddRange(info[ChargeKey].Text.Split(';').Select(LevelXml.ParseColor));
        // Polling starts last, so that the first look at the cell finds the masks and the queue
        // filled.
        StartPolling(PollInterval);
    }

    public override void Serialize(XElement xContent)
    {
        // Two decimals are kept: odds of 0.256 are saved as 0.26.
        foreach (var (chip, controller) in probabilityPrefabs)
            xContent.Add(Entry(ProbabilityKey(chip), controller.GetMask(slot.position).ToString("F2")));
        foreach (var (chip, controller) in conditionPrefabs)
            xContent.Add(Entry(ConditionKey(chip), controller.GetMask(slot.position) ? 1 : 0));
        // Fill removes the colours it has used, so only those still to come are saved.
        if (charge.Count > 0)
            xContent.Add(new XElement(ChargeKey, string.Join(';', charge.Select(color => (int)color))));
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        // The loops below go over the registered kinds; without this call they could find none and
        // skip the level's entries.
        InitializeContent();
        foreach (var key in probabilityPrefabs.Keys.Select(ProbabilityKey))
            if (xContent.Element(key)?.Attribute("value") is { } value) slotContent[key].Float = (float)value;
        foreach (var key in conditionPrefabs.Keys.Select(ConditionKey))
            if (xContent.Element(key)?.Attribute("value") is { } value) slotContent[key].Bool = (int)value == 1;
        if (xContent.Element(ChargeKey) is { } queue) slotContent[ChargeKey].Text = queue.Value;
    }

    protected override void OnCreate() => InitializeContent();

    protected override void Fill()
    {
        // Outside Gravity mode the cell is filled only once the session's target is complete.
        if (!IsFallingTime && !SessionInfo.current.IsCompleteTarget()) return;
        if (charge.Count == 0)
        {
            FieldAssistant.main.CreateNewContent(NextKind(), slot);
            return;
        }

        FieldAssistant.main.CreateNewContent(Plain, slot, color: charge[0]);
        charge.RemoveAt(0);
    }

    /// <summary>
    /// The key holds the prefab's node name, so renaming a prefab cuts it off from the entries of
    /// existing levels.
    /// </summary>
    private static string ProbabilityKey(IChip chip) => GeneratedWithProbability.keyFormat.FormatText(chip.Node.Name);

    private static string ConditionKey(IChip chip) => GeneratedWithCondition.keyFormat.FormatText(chip.Node.Name);

    private static XElement Entry(string key, object value) => new(key, new XAttribute("value", value));

    /// <summary>
    /// The first kind whose controller agrees wins, so later kinds share what is left: with two
    /// kinds at odds of 0.5 each, the second comes in 0.25 of the cases and the plain piece in the
    /// other 0.25.
    /// </summary>
    private IChip NextKind()
    {
        foreach (var (chip, controller) in generatedChips)
            if (controller.CanItBeGenerated(slot.position)) return chip;
        return Plain;
    }
}
