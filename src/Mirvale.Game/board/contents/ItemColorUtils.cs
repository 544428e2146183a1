namespace Mirvale.Board;

public static class ItemColorUtils
{
    public static readonly IReadOnlyList<ItemColor> allColors = [.. Enum.GetValues<ItemColor>()];

    /// <summary>The six colours that a player sees.</summary>
    public static readonly IReadOnlyList<ItemColor> physiscalColors = [.. allColors.Where(IsPhysicalColor)];

    public static bool IsPhysicalColor(this ItemColor color) => color < ItemColor.Unknown;

    public static bool IsUniversalColor(this ItemColor color) => color == ItemColor.Universal;

    public static bool IsUnknown(this ItemColor color) => color == ItemColor.Unknown;

    public static bool IsMatchableColor(this ItemColor color) => color.IsPhysicalColor() || color.IsUniversalColor();

    /// <summary>True for a real colour and for one that is still to be chosen.</summary>
    public static bool IsColored(this ItemColor color) => color.IsPhysicalColor() || color.IsUnknown();

    public static bool IsMatchWith(this ItemColor a, ItemColor b) =>
        a.IsMatchableColor() && b.IsMatchableColor() && (a == b || a.IsUniversalColor() || b.IsUniversalColor());
}
