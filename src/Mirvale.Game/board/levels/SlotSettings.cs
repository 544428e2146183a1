using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>The record of one cell of a level, with what it holds at the start.</summary>
public sealed class SlotSettings(int2 position)
{
    public int2 position { get; } = position;
    public List<SlotContent> content { get; init; } = [];

    public SlotContent? chip { get => First(SlotContent.Type.Chip); set => Replace(SlotContent.Type.Chip, value); }
    public SlotContent? block { get => First(SlotContent.Type.Block); set => Replace(SlotContent.Type.Block, value); }

    /// <summary>What lies on top.</summary>
    public SlotContent? current => block ?? chip;

    public static SlotSettings Deserialize(XElement xml) =>
        new(xml.RequiredCell("position")) { content = [.. xml.Elements("c").Select(SlotContent.Deserialize)] };

    public XElement Serialize(string name) =>
        new(name, new XAttribute("position", position), content.Select(record => record.Serialize("c")));

    /// <summary>The copy lists its contents as they are stacked: the others, then the piece, then the block.</summary>
    public SlotSettings Clone()
    {
        var copy = new SlotSettings(position) { content = content.ConvertAll(record => record.Clone()) };
        (copy.chip, copy.block) = (copy.chip, copy.block);
        return copy;
    }

    public bool HasContent(string name) => GetSlotContent(name) is not null;

    public SlotContent? GetSlotContent(string name) => content.Find(record => record.name == name);

    private SlotContent? First(SlotContent.Type type) => content.Find(record => record.type == type);

    private void Replace(SlotContent.Type type, SlotContent? replacement)
    {
        content.RemoveAll(record => record.type == type);
        if (replacement is null) return;
        replacement.type = type;
        content.Add(replacement);
    }
}
