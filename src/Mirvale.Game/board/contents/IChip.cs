namespace Mirvale.Board;

/// <summary>A piece: there is one to a cell, and it falls.</summary>
public abstract partial class IChip : ISlotContent
{
    /// <summary>The speed of the fall, in world units a second.</summary>
    public float velocity { get; set; }

    /// <summary>True while the chip is on its way to the centre of its cell.</summary>
    public bool falling { get; set; }

    /// <summary>True from the first landing on.</summary>
    public bool landed { get; set; }

    public bool toLand { get; set; } = true;

    /// <summary>The push that the chip has yet to follow.</summary>
    public Vector2 impuls { get; set; }

    /// <summary>Set while other code moves the chip's node, as a swap does. Falling then leaves it alone.</summary>
    public bool IsCarried { get; set; }

    /// <summary>Pushes the chips around a point away from it; a negative force pulls them in.</summary>
    public static void Explode(Vector2 center, float radius, float force)
    {
        force *= Project.main.explosion_multiplier;
        foreach (var content in all)
        {
            if (content is not IChip { isActiveContent: true, slot.block: null } chip) continue;
            var away = chip.Node.Position - center;
            var nearness = (radius - away.Length()) / radius;
            if (nearness > 0) chip.AddImpuls(away * (force * nearness * nearness));
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        StartRoutine(Physics());
    }

    /// <summary>The chip has come to rest in its cell.</summary>
    public virtual void OnLand()
    {
        if (gui_script.ins is { isSwiping: false, riverFlowing: false }) animator.Play("Landing");
        if (isActiveContent) sound.Play("Landing");
        landed = true;
    }

    public void AddImpuls(Vector2 push) => impuls += push;

    /// <summary>Takes the chip out of its cell. Unless it gets another, that is its end.</summary>
    public void ParentRemove()
    {
        if (slot?.chip == this) slot.chip = null;
    }
}
