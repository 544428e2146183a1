/*
 * Carries one named value to and from XML: number, cell and colour as attributes, text as the
 * element's content. Int and Bool are views of Float, so setting one changes what the others read.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>A named value of a level, a goal, an extension or a content. Its reader knows which field counts.</summary>
public sealed class LevelParameter(string name)
{
    public string name { get; set; } = name;
    public float Float { get; set; }
    public ItemColor ItemColor { get; set; } = ItemColor.Unknown;
    public int2 Coordinate { get; set; }
    public string Text { get; set; } = "";

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 reads as 2 and 3.5 as 4.
    /// </summary>
    public int Int { get => (int)MathF.Round(Float); set => Float = value; }
    /// <summary>
    /// True only at exactly 1; a Float of 2 reads as false.
    /// </summary>
    public bool Bool { get => Float == 1; set => Float = value ? 1 : 0; }

    public static LevelParameter Deserialize(XElement xml)
    {
        var parameter = new LevelParameter(xml.Attribute("name")?.Value ?? "") { Text = xml.Value };
        if (xml.Attribute("value") is { } value)
            parameter.Float = float.Parse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (xml.Attribute("coord") is { } coord) parameter.Coordinate = int2.Parse(coord.Value);
        if (xml.Attribute("color") is { } color) parameter.ItemColor = LevelXml.ParseColor(color.Value);
        return parameter;
    }

    public XElement Serialize(string elementName)
    {
        var xml = new XElement(elementName);
        Serialize(xml);
        return xml;
    }

    /// <summary>
    /// Name, coordinate and text are left out when they equal the defaults that Deserialize starts
    /// from.
    /// </summary>
    public void Serialize(XElement xml)
    {
        if (name != "") xml.SetAttributeValue("name", name);
        xml.SetAttributeValue("value", Float);
        if (Coordinate != int2.zero) xml.SetAttributeValue("coord", Coordinate);
        xml.SetAttributeValue("color", (int)ItemColor);
        // Setting Value replaces the element's child nodes but keeps its attributes.
        if (Text != "") xml.Value = Text;
    }

    public LevelParameter Clone() => (LevelParameter)MemberwiseClone();
}
