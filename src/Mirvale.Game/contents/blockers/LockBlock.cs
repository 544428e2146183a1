/*
 * Shows what a chain would take off a counted lock, then takes it off. OnPress starts listening to
 * the chain, OnStackCountChanged previews what would remain, and OnReleaseStack stores the earned
 * damage for the next Hit. The release must come while the lock is still pressed, or that hit
 * takes the usual single step. OnUnpress ends the listening but leaves stored damage in place.
 */
using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>
/// Holds a piece in place and matches by a colour of its own. A hit counts it down by one, a chain through it by
/// the number of plain pieces in that chain.
/// </summary>
public sealed class LockBlock : IBlock, ILayered, IColored, IDestroyable, INeedToBeSetup
{
    private const string StackSound = "StackChanged";

    private bool pressed;

    /// <summary>The layers that the last chain has earned, which the next hit takes off.</summary>
    private int damage;

    public required Digits counter { get; init; }

    public ItemColor color { get; set; } = ItemColor.Unknown;
    public int layer { get; set; } = 1;
    public int destroyLayerReward => 1;
    public int destroyReward => 1;

    public int GetLayerCount() => 99;

    public override bool CanItContainChip() => true;

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), StackSound];

    public override void OnKill()
    {
        base.OnKill();
        StopFollowingChain();
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        ShowCount(layer = ContentLayer.Of(info));
        // Gravity stays off in this cell until Destroying turns it on again.
        slot.gravity = false;
        this.PaintFrom(info);
    }

    public void OnSetup(Slot slot)
    {
    }

    public override void OnPress()
    {
        base.OnPress();
        pressed = true;
        Project.onStackCountChanged.AddListener(OnStackCountChanged);
        Project.onReleaseStack.AddListener(OnReleaseStack);
    }

    public override void OnUnpress()
    {
        base.OnUnpress();
        StopFollowingChain();
        ShowCount(layer);
    }

    /// <summary>
    /// Without stored damage a hit still counts once. After a chain with three plain pieces damage
    /// is 3, so base.Hit runs three times and the scores add up.
    /// </summary>
    public override int Hit(HitContext? context = null)
    {
        var (hits, score) = (Math.Max(1, damage), 0);
        // Cleared before the loop, so a later hit cannot spend the same chain again.
        damage = 0;
        for (var i = 0; i < hits; i++) score += base.Hit(context);
        return score;
    }

    public void OnChangeLayer(int layer)
    {
        SessionInfo.current.AddScorePoint();
        if (pressed) OnUnpress();
        Perform("LayerDown");
        ShowCount(layer);
    }

    public Routine Destroying()
    {
        ShowCount(0);
        // The cell is given up before the wait, not after the clip has ended.
        slot.DetachContent(this);
        slot.gravity = true;
        yield return PerformAndWait("Destroying");
    }

    public override void Serialize(XElement xContent)
    {
        ContentColor.Write(xContent, color);
        ContentLayer.Write(xContent, layer);
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        ContentColor.Read(xContent, slotContent);
        ContentLayer.Read(xContent, slotContent);
    }

    private static int PlainPieces(IEnumerable<Slot> chain) =>
        chain.Count(cell => cell.GetCurrentContent() is SimpleChip);

    private void OnStackCountChanged()
    {
        if (!pressed || SessionInfo.current.rule is not MatchChainRule rule) return;
        // Only the display changes, and OnUnpress puts the real count back. With layer 5 and two
        // plain pieces it reads 3.
        ShowCount(layer - PlainPieces(rule.slot_stack));
        sound.Play(StackSound);
    }

    private void OnReleaseStack(List<Slot> chain) => damage = pressed ? PlainPieces(chain) : 0;

    private void StopFollowingChain()
    {
        pressed = false;
        Project.onStackCountChanged.RemoveListener(OnStackCountChanged);
        Project.onReleaseStack.RemoveListener(OnReleaseStack);
    }

    /// <summary>
    /// A chain with more plain pieces than layers gives a negative count, such as 2 - 3 = -1, which
    /// shows blank like zero.
    /// </summary>
    private void ShowCount(int count) => counter.Text = count > 0 ? count.ToString() : "";
}
