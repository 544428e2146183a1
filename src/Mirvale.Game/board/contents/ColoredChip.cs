using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>A chip whose colour comes from its record, or from those in play, and is saved with the level.</summary>
public abstract class ColoredChip : IChip, IColored, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public virtual void OnSetup(Slot slot) => Repaint(this, ContentColor.Random());

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => this.PaintFrom(info);

    public override void Serialize(XElement xContent) => ContentColor.Write(xContent, color);

    public override void Deserialize(XElement xContent, SlotContent slotContent) =>
        ContentColor.Read(xContent, slotContent);
}
