using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>A piece that matches with every colour. In a chain it shimmers in that chain's.</summary>
public sealed class Pearl : IChip, IColored, IDestroyable, IGeneratedWithProbability, IShuffled
{
    /// <summary>Tinted here and not by a repaint, or a pearl would keep the colour of a piece it replaced.</summary>
    public required Renderer picture { get; init; }

    public ItemColor color
    {
        get => ItemColor.Universal;
        set { }
    }

    public int destroyReward => 1;

    public override void OnPress()
    {
        base.OnPress();
        Project.onStackCountChanged.AddListener(UpdateColor);
    }

    public override void OnUnpress()
    {
        base.OnUnpress();
        Project.onStackCountChanged.RemoveListener(UpdateColor);
        Show(ItemColor.Universal);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onStackCountChanged.RemoveListener(UpdateColor);
    }

    public void UpdateColor()
    {
        if (SessionInfo.current.rule is MatchChainRule chain) Show(chain.stackColor);
    }

    public Routine Destroying()
    {
        OnUnpress();
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");
    }

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }

    private void Show(ItemColor shade) =>
        picture.Color = shade.IsPhysicalColor() ? PieceTint.Of(shade, isLight: false) : Color.White;
}
