using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>How every coloured content gets, saves and reads its colour.</summary>
public static class ContentColor
{
    /// <summary>The name of the parameter in a record, and of the attribute in a saved level.</summary>
    public const string Key = "color";

    /// <summary>One of the colours in play.</summary>
    public static ItemColor Random() => SessionInfo.current.colorMask.Values.GetRandom();

    public static void PaintFrom(this ISlotContent content, SlotContent record) =>
        ISlotContent.Repaint(content, record[Key].ItemColor);

    public static void Write(XElement element, ItemColor color) => element.SetAttributeValue(Key, (int)color);

    /// <exception cref="FormatException">The content has no colour, or a number that names none.</exception>
    public static void Read(XElement element, SlotContent record) => record[Key].ItemColor =
        LevelXml.ParseColor(element.Attribute(Key)?.Value ?? throw new FormatException($"{element.Name} has no colour."));
}
