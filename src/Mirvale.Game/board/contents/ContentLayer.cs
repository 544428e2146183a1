using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>How every layered content gets, saves and reads its layers.</summary>
public static class ContentLayer
{
    /// <summary>The name of the parameter in a record, and of the attribute in a saved level.</summary>
    public const string Key = "layer";

    /// <summary>Whatever is on the board takes at least one hit, and has to be seen.</summary>
    public static int Of(SlotContent record) => Math.Max(1, record[Key].Int);

    public static void Write(XElement element, int layer) => element.SetAttributeValue(Key, layer);

    public static void Read(XElement element, SlotContent record) => record[Key].Int =
        (int?)element.Attribute(Key) ?? throw new FormatException($"{element.Name} has no layers.");
}
