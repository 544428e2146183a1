using System.Globalization;
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Reads what a level document or a saved level must hold, and says what is wrong when it does not.</summary>
public static class LevelXml
{
    public static XElement RequiredChild(this XElement element, string name) =>
        element.Element(name) ?? throw new FormatException($"<{element.Name}> has no <{name}>.");

    public static string RequiredText(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"<{element.Name}> has no \"{attribute}\".");

    public static int RequiredInt(this XElement element, string attribute) =>
        int.TryParse(element.RequiredText(attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{attribute}\" of <{element.Name}> is not a whole number.");

    public static int2 RequiredCell(this XElement element, string attribute) =>
        int2.Parse(element.RequiredText(attribute));

    /// <exception cref="FormatException">The number names none of the colours, so nothing could paint it.</exception>
    public static ItemColor ParseColor(string number) =>
        Enum.IsDefined((ItemColor)int.Parse(number, CultureInfo.InvariantCulture))
            ? (ItemColor)int.Parse(number, CultureInfo.InvariantCulture)
            : throw new FormatException($"{number} is not a colour.");
}
