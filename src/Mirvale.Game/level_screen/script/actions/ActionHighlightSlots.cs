/*
 * Lights cells through one SlotHighlight that the actions share in a static field. OnDialogueStart
 * emits it, Logic puts out the old light and then lights its own cells, and OnDialogueComplete
 * hides and kills it.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Lights some cells and dims the rest, or without cells ends that.</summary>
public sealed class ActionHighlightSlots : ActionInfo
{
    public static SlotHighlight? highlight
    {
        get => s_highlight.Value.OrNull();
        private set => s_highlight.Value = value;
    }

    private static readonly AppLocal<SlotHighlight?> s_highlight = new();

    public List<int2> slots { get; set; } = [];
    public bool autohide { get; set; } = true;

    public override string? Standing => highlight?.IsShown() == true ? nameof(ActionHighlightSlots) : null;

    public override void Serialize(XElement xml)
    {
        xml.WriteCells(slots);
        xml.WriteFlag("autohide", autohide);
    }

    public override void Deserialize(XElement xml) =>
        (slots, autohide) = (xml.ReadCells(), xml.ReadFlag("autohide", true));

    public override void OnDialogueStart()
    {
        if (highlight is not null) return;
        highlight = Content.Emit<SlotHighlight>();
        highlight?.Node.SetParent(FieldAssistant.main.sceneFolder);
        highlight?.Node.Reset();
    }

    public override Routine Logic()
    {
        if (highlight is not { } light) yield break;
        yield return light.StartHiding();
        if (slots.Count == 0) yield break;

        light.autohide = autohide;
        // Runs on the light and is not waited for, so the script goes on during the clip and a
        // later StartHiding can stop it.
        light.StartRoutine(light.Show(slots));
    }

    public override void OnDialogueComplete()
    {
        highlight?.HideAndKill();
        // Cleared at once, though the light lives on until its Hide clip ends, so the next script
        // emits its own.
        highlight = null;
    }
}
