using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Places pieces of one colour; unless the script names it, any of the level's.</summary>
public sealed class ActionAddChip : PlacingAction
{
    public ItemColor color { get; set; }

    protected override ItemColor PlacedColor => color;

    public override void Serialize(XElement xml)
    {
        base.Serialize(xml);
        xml.SetAttributeValue("color", color.ToString());
    }

    public override void Deserialize(XElement xml)
    {
        base.Deserialize(xml);
        color = xml.Attribute("color") is null
            ? SessionInfo.current.colorMask.Values.GetRandom()
            : xml.ReadChoice<ItemColor>("color");
    }
}
