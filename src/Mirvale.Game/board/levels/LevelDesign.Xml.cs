/*
 * Reads a level document in two stages and writes it back. Preload takes the number and star
 * scores from the start tag and keeps the text in raw; Load later parses that text through
 * Deserialize and returns a new design. Both stages share ReadNumberAndStars, and Serialize writes
 * the attribute and element names that Deserialize looks for.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Mirvale.Board;

// The level document. Reading throws when something required is missing or does not parse.
public sealed partial class LevelDesign
{
    /// <summary>
    /// Matches only at the very start of the text and ends at the first '&gt;', so a document that
    /// opens with an XML declaration or a blank is read in full by Preload.
    /// </summary>
    [GeneratedRegex("^<level[^>]+>")]
    public static partial Regex preloadParser { get; }

    /// <summary>Reads only the number and the star scores; <see cref="Load"/> reads the rest.</summary>
    public static LevelDesign Preload(string text)
    {
        if (preloadParser.Match(text) is not { Success: true } startTag)
        {
            Log.Info("This level can't be preloaded!");
            // A design read in full has no raw text, so Load will return it as it is.
            return Deserialize(XElement.Parse(text));
        }

        var design = new LevelDesign { raw = text };
        // Swaps the closing '>' for '/>' so that the start tag parses alone as an empty element.
        // Errors further down the text surface only in Load.
        design.ReadNumberAndStars(XElement.Parse(startTag.Value[..^1] + "/>"));
        return design;
    }

    /// <summary>Holds the place of a document that cannot be preloaded, so that it fails when loaded.</summary>
    public static LevelDesign Unread(int number, string text) => new() { number = number, raw = text };

    public static LevelDesign Deserialize(XElement xml)
    {
        // A missing r_colors means random colours. A missing or empty mask gives an empty list,
        // since splitting "" would yield one blank entry to parse. An unknown type or bonus name
        // leaves null here, and EnsurePlayable later refuses the level for the type but not for
        // the bonus.
        var design = new LevelDesign
        {
            type = Content.GetPrefab<LevelRule>(xml.RequiredText("type")),
            bonus = Content.GetPrefab<CompleteBonus>(xml.RequiredText("bonus")),
            deep = xml.RequiredText("deep") == "1",
            deepHeight = xml.RequiredInt("deepHeight"),
            colorCount = xml.RequiredInt("color"),
            randomizeColors = xml.Attribute("r_colors")?.Value is null or "1",
            fieldSize = xml.RequiredCell("size"),
            movesCount = xml.RequiredInt("moves"),
            path = xml.RequiredText("path"),
            chipPhysic = xml.Attribute("physic")?.Value ?? "",
            mask = xml.Attribute("mask")?.Value is [_, ..] mask ? [.. mask.Split(',').Select(LevelXml.ParseColor)] : [],
            parameters = ReadParameters(xml.RequiredChild("parameters").Elements()),
            goals = [.. xml.RequiredChild("goals").Elements().Select(LevelGoalInfo.Deserialize)],
            extensions =
            [
                .. xml.RequiredChild("extensions").Elements()
                    .Select(ILevelExtension.LevelExtensionInfo.CteateAndDeserialize)
                    .OfType<ILevelExtension.LevelExtensionInfo>(),
            ],
            slots = [.. xml.RequiredChild("slots").Elements().Select(SlotSettings.Deserialize)],
            bigObjects = [.. xml.Element("bigObjects")?.Elements().Select(BigObjectSettings.Deserialize) ?? []],
        };
        design.ReadNumberAndStars(xml);
        return design;
    }

    /// <summary>The design read in full: a new one if this was only preloaded, otherwise this one.</summary>
    public LevelDesign Load() => raw is null ? this : Deserialize(XElement.Parse(raw));

    /// <summary>
    /// Call it on a loaded design: one that was only preloaded still holds defaults here, such as
    /// 30 moves and no cells. The mask's colours are written as numbers joined by commas.
    /// </summary>
    public XElement Serialize(string name) => new(name,
        new XAttribute("type", type?.Node.Name ?? ""),
        new XAttribute("bonus", bonus?.Node.Name ?? ""),
        new XAttribute("number", number),
        new XAttribute("deep", deep ? 1 : 0),
        new XAttribute("deepHeight", deepHeight),
        new XAttribute("color", colorCount),
        new XAttribute("r_colors", randomizeColors ? 1 : 0),
        new XAttribute("size", fieldSize),
        new XAttribute("star1", firstStarScore),
        new XAttribute("star2", secondStarScore),
        new XAttribute("star3", thirdStarScore),
        new XAttribute("moves", movesCount),
        new XAttribute("path", path),
        new XAttribute("physic", chipPhysic),
        new XAttribute("mask", string.Join(',', mask.Select(color => (int)color))),
        new XElement("parameters", WriteParameters("param")),
        new XElement("goals", goals.Select(goal => goal.Serialize("goal"))),
        new XElement("extensions", extensions.Select(extension => extension.Serialize("exten"))),
        new XElement("slots", slots.Select(slot => slot.Serialize("slot"))),
        new XElement("bigObjects", bigObjects.Select(bigObject => bigObject.Serialize("bigObject"))));

    private void ReadNumberAndStars(XElement xml)
    {
        // A missing number throws, and LevelAssistant then places the level by its file's name
        // instead.
        number = xml.RequiredInt("number");
        firstStarScore = xml.RequiredInt("star1");
        secondStarScore = xml.RequiredInt("star2");
        thirdStarScore = xml.RequiredInt("star3");
    }
}
