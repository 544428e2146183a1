/*
 * Scores its point and plays its clip when DestroySequence runs Destroying.
 */
namespace Mirvale.Board;

/// <summary>The plain piece.</summary>
public sealed class SimpleChip : ColoredChip, IDestroyable, IDefaultSlotContent, IShuffled
{
    public int destroyReward => 1;

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) => true;

    public Routine Destroying()
    {
        SessionInfo.current.AddScorePoint(destroyReward);
        sound.Play("Destroying");
        // DestroySequence keeps gravity locked until this wait is over.
        yield return animator.PlayAndWait("Destroying");
    }
}
