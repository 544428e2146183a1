/*
 * Adds one prefab to a list of cells through FieldAssistant, pausing after each. A subclass may
 * override PlacedColor to choose the colour, which is otherwise ItemColor.Unknown.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Puts a piece in each of some cells, one after the other.</summary>
public abstract class PlacingAction : ActionInfo
{
    private const float SecondsApart = 0.2f;

    public IChip? prefab { get; set; }
    public List<int2> slots { get; set; } = [];

    protected virtual ItemColor PlacedColor => ItemColor.Unknown;

    public override void Serialize(XElement xml)
    {
        xml.WritePrefab(prefab);
        xml.WriteCells(slots);
    }

    public override void Deserialize(XElement xml) => (prefab, slots) = (xml.ReadPrefab<IChip>(), xml.ReadCells());

    public override Routine Logic()
    {
        if (prefab is null) yield break;
        // Cells that the board lacks are skipped and cost no pause. The pause also follows the
        // last piece, so three cells take 0.6 seconds.
        foreach (var cell in slots.Where(Slot.all.ContainsKey))
        {
            FieldAssistant.main.Add(prefab, cell, PlacedColor, FieldAssistant.ScriptedReason);
            yield return Wait.Seconds(SecondsApart);
        }
    }

    public override string GetDetails() => $"{prefab?.Node.Name ?? "N/A"} x{slots.Count}";
}
