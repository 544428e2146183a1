/*
 * Ties named parameters to one cell, whose coordinate is fixed at construction, so
 * LevelExtensionInfo can key its index by it.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>What a level extension says about one cell.</summary>
public sealed class SlotExtension(int2 coord) : ParameterRecord
{
    public int2 coord { get; } = coord;

    public static SlotExtension Deserialize(XElement xml) =>
        new(xml.RequiredCell("coord")) { parameters = ReadParameters(xml.Elements("param")) };

    /// <summary>
    /// Add throws if the element already has a "coord" attribute.
    /// </summary>
    public void Serialize(XElement xml) => xml.Add(new XAttribute("coord", coord), WriteParameters("param"));

    public SlotExtension Clone() => new(coord) { parameters = CopyParameters() };
}
