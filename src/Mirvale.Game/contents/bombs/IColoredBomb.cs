namespace Mirvale.Contents;

/// <summary>A bomb that is given a colour: by the level, by the match that made it, or else by chance.</summary>
public interface IColoredBomb : IColored, INeedToBeSetup
{
    /// <summary>The colour that the bomb was given, even if it does not match by it.</summary>
    ItemColor ChosenColor => color;

    void INeedToBeSetup.OnSetup(Slot slot) =>
        ISlotContent.Repaint((ISlotContent)this, ChosenColor.IsPhysicalColor() ? ChosenColor : ContentColor.Random());

    void INeedToBeSetup.OnSetupByContentInfo(Slot slot, SlotContent info) => ((ISlotContent)this).PaintFrom(info);
}
