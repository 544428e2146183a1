/*
 * Ties a stone to the project-wide event for contents about to be destroyed, from Initialize until
 * OnKill, so that a piece matched close beside it makes the stone hit its own cell.
 */
using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>A piece that matches with nothing. A blast breaks it, and so does a match straight beside it.</summary>
public class StoneChip : IChip, IDestroyable, IGeneratedWithProbability
{
    public int destroyReward => 1;

    public override void Initialize()
    {
        base.Initialize();
        creationTime = Time.Now;
        Project.onSlotContentPrepareToDestroy.AddListener(OnChipDestroyed);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnChipDestroyed);
    }

    public Routine Destroying()
    {
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }

    private void OnChipDestroyed(ISlotContent content)
    {
        if (destroying || slot is not { block: null }) return;
        // Another stone is turned away first, so one breaking stone can't set off the next this
        // way; of the rest, only a placed piece that goes by matching counts.
        if (content is StoneChip or not IChip { context.reason: HitReason.Matching, IsPlaced: true }) return;
        if (slot.position.FourSideDistanceTo(content.slot.position) <= 1) slot.HitAndScore();
    }
}
