/*
 * Reads and writes the attributes of an action's element on behalf of the actions' Serialize and
 * Deserialize. The readers differ in what an absent attribute gives: flags and text fall back to a
 * default, cells to an empty list, a prefab to null, and a choice to 0.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>How an action's settings are written in its element.</summary>
internal static class ScriptXml
{
    extension(XElement xml)
    {
        public bool ReadFlag(string name, bool absent) => xml.Attribute(name) is { } flag ? flag.Value == "1" : absent;

        public void WriteFlag(string name, bool value) => xml.SetAttributeValue(name, value ? 1 : 0);

        public string ReadText(string name, string absent = "") => xml.Attribute(name)?.Value ?? absent;

        // Takes a member's name as well as its number. TryParse alone would also accept a number
        // that no member has, so IsDefined rejects it.
        public T ReadChoice<T>(string name) where T : struct, Enum =>
            Enum.TryParse(xml.ReadText(name, "0"), out T choice) && Enum.IsDefined(choice)
                ? choice
                : throw new FormatException($"\"{xml.ReadText(name)}\" is no {typeof(T).Name}.");

        public List<int2> ReadCells() =>
            [.. xml.ReadText("slots").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(int2.Parse)];

        // For an empty list the value is null, which removes the attribute, and ReadCells gives an
        // empty list again.
        public void WriteCells(List<int2> cells) =>
            xml.SetAttributeValue("slots", cells.Count > 0 ? string.Join(';', cells) : null);

        public T? ReadPrefab<T>() where T : Component
        {
            if (xml.Attribute("prefab") is not { } name) return null;
            var prefab = Content.GetPrefab<T>(name.Value);
            if (prefab is null)
                Log.Warning($"The level's script names \"{name.Value}\", which is no {typeof(T).Name}.");
            return prefab;
        }

        public void WritePrefab(Component? prefab) => xml.SetAttributeValue("prefab", prefab?.Node.Name);
    }
}
