using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Says which cells the player may touch. A script that has this action begins with none.</summary>
public sealed class ActionLimitInteraction : ActionInfo
{
    public List<int2> slots { get; set; } = [];

    /// <summary>Opens every cell instead.</summary>
    public bool disable { get; set; }

    public override string Standing => nameof(ActionLimitInteraction);

    public override void Serialize(XElement xml)
    {
        xml.WriteCells(slots);
        xml.WriteFlag("disable", disable);
    }

    public override void Deserialize(XElement xml) =>
        (slots, disable) = (xml.ReadCells(), xml.ReadFlag("disable", false));

    public override void OnDialogueStart() => Slot.interactive = [];

    public override Routine Logic()
    {
        Slot.interactive = disable ? null : [.. slots];
        yield break;
    }

    public override void OnDialogueComplete() => Slot.interactive = null;
}
