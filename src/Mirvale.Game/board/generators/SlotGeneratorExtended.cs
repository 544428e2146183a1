using System.Xml;
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Fills its cell from a weighted list of contents, which the level gives.</summary>
public sealed class SlotGeneratorExtended : GeneratorModifier
{
    public const string weight_parameter = "_weight";

    private const string CaseName = "case";

    public List<Case> cases { get; private set; } = [];

    /// <summary>The seconds between two looks at the cell.</summary>
    public float delay { get; init; } = 0.1f;

    /// <summary>Every parameter of the record holds the XML text of one case.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        cases =
        [
            .. info.parameters.Select(parameter => CaseOf(parameter.Text)).OfType<SlotContent>()
                .Select(record => new Case(record, record[weight_parameter].Float)),
        ];
        if (cases.Count > 0) StartPolling(delay);
    }

    /// <summary>
    /// The content that a case's text holds. A case that cannot be read, or names no content, is left out, and the log
    /// tells.
    /// </summary>
    private static SlotContent? CaseOf(string text)
    {
        try
        {
            var record = SlotContent.Deserialize(XElement.Parse(text));
            return Content.GetPrefab<ISlotContent>(record.name) is not null
                ? record
                : throw new FormatException($"there is no content \"{record.name}\".");
        }
        catch (Exception damage) when (damage is XmlException or FormatException or OverflowException)
        {
            Log.Warning($"A generator's case cannot be read and is left out: {damage.Message}");
            return null;
        }
    }

    public override void Serialize(XElement xContent)
    {
        foreach (var (record, weight) in cases)
        {
            record[weight_parameter].Float = weight;
            xContent.Add(record.Serialize(CaseName));
        }
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        foreach (var (index, xCase) in xContent.Elements(CaseName).Index())
            slotContent[CaseName + (index + 1)].Text = xCase.ToString();
    }

    protected override void Fill()
    {
        if (!IsFallingTime || Draw()?.content.Clone() is not { } record) return;
        if (Content.Emit<ISlotContent>(record.name) is not { } content) return;

        if (content.colored is { } colored && (colored.color.IsColored() || record.HasParameter(ContentColor.Key)))
        {
            var color = record[ContentColor.Key];
            var isInPlay = SessionInfo.current.colorMask.TryGetValue(color.ItemColor, out var played);
            color.ItemColor = isInPlay ? played : ContentColor.Random();
        }

        content.Setup(slot);
        (content as INeedToBeSetup)?.OnSetupByContentInfo(slot, record);
    }

    private Case? Draw() => cases.PickByWeight(option => option.weight);

    /// <summary>A content that may come, and its weight among the others.</summary>
    public sealed record Case(SlotContent content, float weight = 1);
}
