/*
 * Sends the live DialogueHelper over the action's cells, or emits one if there is none. Logic
 * doesn't wait for the hand's animation, so the script goes on while the hand keeps moving.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Sets the hand moving through some cells, or without cells puts it away.</summary>
public sealed class ActionHelper : ActionInfo
{
    public List<int2> slots { get; set; } = [];
    public DialogueHelper.LoopingMode looping { get; set; }
    public bool autohide { get; set; } = true;

    public override string? Standing => DialogueHelper.Live?.IsPointing == true ? nameof(ActionHelper) : null;

    public override void Serialize(XElement xml)
    {
        xml.WriteCells(slots);
        xml.SetAttributeValue("looping", (int)looping);
        xml.WriteFlag("autohide", autohide);
    }

    public override void Deserialize(XElement xml)
    {
        slots = xml.ReadCells();
        looping = xml.ReadChoice<DialogueHelper.LoopingMode>("looping");
        autohide = xml.ReadFlag("autohide", true);
    }

    public override Routine Logic()
    {
        // Comes before the check for cells, since an empty list is how a script puts the hand
        // away.
        DialogueHelper.Live?.Hide();
        if (slots.Count == 0 || (DialogueHelper.Live ?? Content.Emit<DialogueHelper>()) is not { } hand) yield break;

        hand.Node.SetParent(FieldAssistant.main.sceneFolder);
        (hand.loopingMode, hand.autohide) = (looping, autohide);
        // Show reads autohide as soon as it is called, so the settings have to be made first.
        hand.Show(slots);
    }
}
