using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>The record of a content that covers several cells, at its anchor cell.</summary>
public sealed class BigObjectSettings(int2 position, SlotContent content)
{
    public int2 position { get; } = position;
    public SlotContent content { get; } = content;

    public static BigObjectSettings Deserialize(XElement xml) =>
        new(xml.RequiredCell("position"), SlotContent.Deserialize(xml.RequiredChild("c")));

    public XElement Serialize(string name) => new(name, new XAttribute("position", position), content.Serialize("c"));

    public BigObjectSettings Clone() => new(position, content.Clone());
}
