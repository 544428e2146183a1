using System.Collections;
using System.Xml.Linq;

namespace Mirvale.Board;

public abstract partial class ILevelExtension
{
    /// <summary>One extension that a level names: its template, and parameters for the whole and for cells.</summary>
    public sealed class LevelExtensionInfo(ILevelExtension? prefab) : IEnumerable<SlotExtension>
    {
        private Dictionary<int2, SlotExtension>? _index;

        public ILevelExtension? prefab { get; } = prefab;
        public List<LevelParameter> levelParameters { get; } = [];

        /// <summary>Call <see cref="Refresh"/> after changing this list directly.</summary>
        public List<SlotExtension> slotParameters { get; } = [];

        private Dictionary<int2, SlotExtension> Index =>
            _index ??= slotParameters.DistinctBy(slot => slot.coord).ToDictionary(slot => slot.coord);

        /// <summary>The record of a cell. Setting null removes it; a record of another cell is ignored.</summary>
        public SlotExtension? this[int2? coord, bool create = false]
        {
            get
            {
                if (coord is not { } cell) return null;
                if (create && !Index.ContainsKey(cell)) this[cell] = new SlotExtension(cell);
                return Index.GetValueOrDefault(cell);
            }
            set
            {
                if (coord is not { } cell || value is not null && value.coord != cell) return;
                slotParameters.RemoveAll(slot => slot.coord == cell);
                if (value is not null) slotParameters.Add(value);
                Refresh();
            }
        }

        /// <summary>The entry of a level document; null when the element names no type.</summary>
        public static LevelExtensionInfo? CteateAndDeserialize(XElement xml)
        {
            if (xml.Attribute("type") is not { } type) return null;
            var info = new LevelExtensionInfo(Content.GetPrefab<ILevelExtension>(type.Value));
            info.ReadRecords(xml);
            return info;
        }

        /// <summary>The entry as a level document holds it.</summary>
        public XElement Serialize(string name) =>
            new(name, prefab is null ? null : new XAttribute("type", prefab.Node.Name), WriteRecords());

        /// <summary>Writes the entry into the extension's element of a saved level.</summary>
        public void Serialize(XElement xml) => xml.Add(new XElement("info", WriteRecords()));

        /// <summary>Fills the entry from the extension's element of a saved level.</summary>
        public void Deserialize(XElement xml) => ReadRecords(xml.RequiredChild("info"));

        public LevelExtensionInfo Clone()
        {
            var copy = new LevelExtensionInfo(prefab);
            copy.slotParameters.AddRange(slotParameters.Select(slot => slot.Clone()));
            copy.levelParameters.AddRange(levelParameters.Select(parameter => parameter.Clone()));
            return copy;
        }

        /// <summary>Searches the list itself, so it also sees what was changed there without a refresh.</summary>
        public SlotExtension? GetSlot(int2 coord) => slotParameters.Find(slot => slot.coord == coord);

        /// <summary>The first indexed record that meets the condition: one for each cell, as of the last refresh.</summary>
        public SlotExtension? FindSlot(Func<SlotExtension, bool> condition) => Index.Values.FirstOrDefault(condition);

        public bool ContainsSlot(Func<SlotExtension, bool> condition) => Index.Values.Any(condition);

        public void ClearSlots()
        {
            slotParameters.Clear();
            Refresh();
        }

        public void Refresh() => _index = null;

        public IEnumerator<SlotExtension> GetEnumerator() => slotParameters.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private void ReadRecords(XElement xml)
        {
            slotParameters.AddRange(xml.Elements("slot").Select(SlotExtension.Deserialize));
            levelParameters.AddRange(xml.Elements("level").Select(LevelParameter.Deserialize));
            Refresh();
        }

        private IEnumerable<XElement> WriteRecords()
        {
            foreach (var slot in slotParameters)
            {
                var xml = new XElement("slot");
                slot.Serialize(xml);
                yield return xml;
            }

            foreach (var parameter in levelParameters) yield return parameter.Serialize("level");
        }
    }
}
