using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Anything that sits in a cell: a chip, a block or a modifier.</summary>
public abstract partial class ISlotContent : ILiveContent, ISounded, IAnimated
{
    /// <summary>A tag by which the rules tell some templates apart: "vB", "hB" and "CK".</summary>
    public string shortName { get; set; } = "";

    /// <summary>The rule's match date at which the content was made; -1 unless a match made it.</summary>
    public int birthDate { get; set; } = -1;

    public float creationTime { get; set; }

    /// <summary>
    /// The cell that holds the content, for a big object its anchor. Only a content that has not been placed yet and
    /// a chip that was taken off the board have none: see <see cref="IsPlaced"/>.
    /// </summary>
    [AllowNull]
    public Slot slot { get; set; } = null!;

    public bool IsPlaced => slot is not null;

    public bool isActiveContent => slot is { isActiveSlot: true };

    /// <summary>The template's animator, or an empty one.</summary>
    public ContentAnimator animator => field ??= Node.Get<ContentAnimator>() ?? Node.Add(new ContentAnimator());

    /// <summary>The template's sounds, or none.</summary>
    public ContentSound sound => field ??= Node.Get<ContentSound>() ?? Node.Add(new ContentSound());

    public ILayered? layered => this as ILayered;
    public IDestroyable? destroyable => this as IDestroyable;
    public IColored? colored => this as IColored;

    /// <summary>Gives a coloured content a colour, and shows it.</summary>
    public static void Repaint(ISlotContent content, ItemColor color)
    {
        if (content.colored is not { } colored) return;
        colored.color = color;
        foreach (var painter in content.Node.GetAllBelow<SetSpriteColor>(includeInactive: true))
            painter.SetColor(color, false);
    }

    public void SetShortName(string name) => shortName = name;

    public override void Initialize() => Perform("Awake");

    public override void OnKill()
    {
        gravityLockers.Remove(this);
        Project.onSwapSuccess.RemoveListener(StopFlashing);
        LeaveCells();
    }

    /// <summary>Puts the content at the centre of a cell of a board that is being built.</summary>
    public void Setup(Slot slot)
    {
        Node.SetParent(slot.Node);
        Node.LocalPosition = Vector2.Zero;
        Node.LocalScale = Vector2.One;
        this.slot = slot;
        slot.AttachContent(this);
    }

    public virtual void OnPress() => Perform("Press");

    public virtual void OnUnpress() => Perform("Unpress");

    /// <summary>Draws the eye to the content until the player has made a move.</summary>
    public void Flashing()
    {
        Perform("Flashing");
        Project.onSwapSuccess.RemoveListener(StopFlashing);
        Project.onSwapSuccess.AddListener(StopFlashing);
    }

    public void StopFlashing()
    {
        animator.Complete("Flashing");
        Project.onSwapSuccess.RemoveListener(StopFlashing);
    }

    public virtual IEnumerable<string> GetSoundNames() => CueNames();

    public virtual IEnumerable<string> GetAnimationNames() => CanBePressed ? [.. CueNames(), "Pressed"] : CueNames();

    /// <summary>Writes the content's state into its element of a saved level.</summary>
    public abstract void Serialize(XElement xContent);

    /// <summary>Asked of the template: turns what <see cref="Serialize"/> wrote into a record's parameters.</summary>
    public abstract void Deserialize(XElement xContent, SlotContent slotContent);

    /// <summary>Plays the clip and the sound of a name.</summary>
    protected void Perform(string name)
    {
        animator.Play(name);
        sound.Play(name);
    }

    /// <summary>Plays the clip and the sound of a name, and waits for the clip.</summary>
    protected Wait PerformAndWait(string name)
    {
        sound.Play(name);
        return animator.PlayAndWait(name);
    }

    private bool CanBePressed => colored?.color.IsColored() == true;

    private List<string> CueNames()
    {
        List<string> names = ["Awake", "Flashing"];
        if (this is IChip) names.Add("Landing");
        if (this is IDestroyable) names.Add("Destroying");
        if (this is IDestroyable and ILayered) names.Add("LayerDown");
        if (CanBePressed) names.AddRange("Unpress", "Press");
        return names;
    }

    private void LeaveCells()
    {
        slot?.DetachContent(this);
        if (this is not IBigObject big) return;
        foreach (var covered in big.GetSlots()) covered.DetachContent(this);
    }
}
