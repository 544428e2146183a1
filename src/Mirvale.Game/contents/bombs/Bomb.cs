using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>What all special pieces share: they go off when their cell is hit, and save their colour.</summary>
public abstract class Bomb : IChip, IBomb, IDestroyable
{
    /// <summary>The name of the clip and of the sound with which a bomb goes off.</summary>
    public const string Firing = "Destroying";

    /// <summary>The name of the clip for the moment between the hit and the firing.</summary>
    public const string Crouching = "Crouch";

    public virtual int destroyReward => 3;

    public void Explode() => slot.HitAndScore();

    public abstract Routine Destroying();

    public override void OnStartDestroying() => animator.Play(Crouching);

    public override void Serialize(XElement xContent)
    {
        if (this is IColoredBomb bomb) ContentColor.Write(xContent, bomb.ChosenColor);
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        if (this is IColoredBomb) ContentColor.Read(xContent, slotContent);
    }

    /// <summary>Puts a new bomb in a cell, dated so that it may go off within the running match.</summary>
    protected static IChip Plant(IChip reference, Slot cell, ItemColor color, string reason)
    {
        var bomb = (IChip)FieldAssistant.main.Add(reference, cell, color, false, reason)!;
        bomb.birthDate--;
        return bomb;
    }

    protected void PresentFiring()
    {
        sound.Play(Firing);
        animator.Play(Firing);
    }

    protected Wait WhileFiring() => Wait.While(() => animator.IsPlaying(Firing));
}
