/*
 * Ties a content's name and kind to its parameters, which are stored as "p" elements; SlotSettings
 * finds a cell's chip and block by that kind.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>The record of one content of a cell: its template's name, and attributes such as its colour.</summary>
public sealed class SlotContent(string name, SlotContent.Type type) : ParameterRecord
{
    public enum Type
    {
        /// <summary>
        /// Documents store these numbers, so renumbering would change what existing ones mean.
        /// </summary>
        Chip = 0,
        Block = 1,
        Modifier = 2,
        Unknown = 3,
    }

    public string name { get; } = name;
    public Type type { get; set; } = type;

    /// <summary>
    /// The first match wins: content that is both IChip and IBlock counts as Chip.
    /// </summary>
    public static Type GetContentType(ISlotContent content) => content switch
    {
        IChip => Type.Chip,
        IBlock => Type.Block,
        ISlotModifier => Type.Modifier,
        _ => Type.Unknown,
    };

    public static SlotContent Deserialize(XElement xml) =>
        new(xml.RequiredText("name"), (Type)xml.RequiredInt("type")) { parameters = ReadParameters(xml.Elements("p")) };

    public XElement Serialize(string elementName) =>
        new(elementName, new XAttribute("name", name), new XAttribute("type", (int)type), WriteParameters("p"));

    /// <summary>
    /// Parameters are cloned too, so editing the copy's leaves this record unchanged.
    /// </summary>
    public SlotContent Clone() => new(name, type) { parameters = CopyParameters() };
}
