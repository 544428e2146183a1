using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>A cell of the board. It holds at most one chip and one block, and any number of modifiers.</summary>
public sealed partial class Slot : ILiveContent, IAnimated
{
    /// <summary>An offset shorter than this is rounding left over from moves between cells.</summary>
    private const float RoundingError = 1e-4f;

    private IChip? _chip;

    public required SetSpriteColor highlight { get; init; }

    public int2 position { get; set; }
    public int x => position.x;
    public int y => position.y;

    /// <summary>Whether the cell lies in the part of the board that is being played.</summary>
    public bool isActiveSlot { get; private set; }

    public bool isPressed { get; private set; }

    public ContentAnimator animator => field ??= Node.Require<ContentAnimator>();

    public IBlock? block { get; set; }

    public List<ISlotModifier> modifiers { get; } = [];

    /// <summary>
    /// A chip that is put here leaves its former cell, stays where it is on screen and then falls into place. The chip
    /// that was here is left without a cell.
    /// </summary>
    public IChip? chip
    {
        get => _chip;
        set
        {
            _chip?.slot = null;
            _chip = value;
            if (value is null) return;

            Adopt(value.Node);
            value.ParentRemove();
            value.slot = this;
        }
    }

    /// <summary>The colour by which the cell matches. A block hides that of the chip under it.</summary>
    public ItemColor color => GetCurrentContent() is IColored colored ? colored.color : ItemColor.Unknown;

    public override void Initialize() => Node.Require<BoxCollider>().Size = new(Project.main.slot_offset);

    public IEnumerable<string> GetAnimationNames() => ["Highlight", "Unlight"];

    /// <summary>The block, the chip and the modifiers, in that order.</summary>
    public IEnumerable<ISlotContent> Content()
    {
        if (block is not null) yield return block;
        if (chip is not null) yield return chip;
        foreach (var modifier in modifiers) yield return modifier;
    }

    /// <summary>What lies on top: the block, or else the chip.</summary>
    public ISlotContent? GetCurrentContent() => (ISlotContent?)block ?? _chip;

    /// <summary>The class of what lies on top, or null for a cell with neither block nor chip.</summary>
    public Type? GetCurrentType() => GetCurrentContent()?.GetType();

    public ISlotModifier? GetModifier(Predicate<ISlotModifier> condition) => modifiers.Find(condition);

    public bool CheckModifier(Predicate<ISlotModifier> condition) => modifiers.Exists(condition);

    /// <summary>Only lists the content. Placing its node and telling it its cell are up to the caller.</summary>
    public void AttachContent(ISlotContent content)
    {
        if (content is IChip newChip) _chip = newChip;
        else if (content is IBlock newBlock) block = newBlock;
        else if (content is ISlotModifier modifier && !modifiers.Contains(modifier)) modifiers.Add(modifier);
    }

    public void DetachContent(ISlotContent content)
    {
        if (content == _chip) _chip = null;
        else if (content == block) block = null;
        else if (content is ISlotModifier modifier) modifiers.Remove(modifier);
    }

    /// <summary>Hits the block, or without one all the rest. Answers the points to show for it.</summary>
    public int Hit(HitContext? context = null)
    {
        // The glove's hit is spent wherever it lands, or it would wipe the next dirt that anything touches.
        var byGlove = gui_script.ins.usingGloveBooster;
        gui_script.ins.usingGloveBooster = false;

        if (!isActiveSlot) return 0;
        OnUnpress();
        if (block is not null) return block.Hit(context);
        if (byGlove) Dirt.In(this)?.AddClean();

        // A copy, because a modifier may leave when it is hit.
        var score = 0;
        foreach (var modifier in modifiers.ToArray()) score += modifier.Hit(context);
        return score + (chip?.Hit(context) ?? 0);
    }

    public void HitAndScore(HitContext? context = null)
    {
        var score = Hit(context);
        ScoreEffect.ShowScore(Node.Position, score, color);
    }

    public void OnPress()
    {
        if (isPressed) return;
        isPressed = true;
        GetCurrentContent()?.OnPress();
    }

    public void OnUnpress()
    {
        if (!isPressed) return;
        isPressed = false;
        GetCurrentContent()?.OnUnpress();
    }

    public void Highlight()
    {
        if (color.IsPhysicalColor()) highlight.SetColor(color, false);
        animator.Play("Highlight");
    }

    public void Unlight() => animator.Play("Unlight");

    /// <summary>Recolours the block if that has a colour, or else the chip.</summary>
    public void Repaint(ItemColor color)
    {
        var target = block is IColored ? block : (ISlotContent?)chip;
        if (color.IsColored() && target is not null) ISlotContent.Repaint(target, color);
    }

    /// <summary>Fills the cell's element of a saved level. Big objects are saved apart from their cells.</summary>
    public void Serialize(XElement xSlot)
    {
        xSlot.SetAttributeValue("position", position.ToString());
        foreach (var content in Content().Where(content => content is not IBigObject))
        {
            var xContent = new XElement(content.Node.Name);
            content.Serialize(xContent);
            xSlot.Add(xContent);
        }
    }

    // Between cells the sum is done in the board's own space, so a chip that is put back rests at exactly zero.
    private void Adopt(Node piece)
    {
        var offset = piece.Parent is { } former && former.Parent == Node.Parent
            ? piece.LocalPosition + (former.LocalPosition - Node.LocalPosition)
            : Node.WorldToLocal(piece.Position);
        piece.SetParent(Node);
        piece.LocalPosition = offset.DistanceIsLessThen(RoundingError) ? Vector2.Zero : offset;
    }
}
