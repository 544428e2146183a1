namespace Mirvale.LevelScreen;

/// <summary>The colours in which effects stand for the pieces.</summary>
public static class RealColors
{
    public static IReadOnlyDictionary<ItemColor, Color> colors { get; } = new Dictionary<ItemColor, Color>
    {
        [ItemColor.Red] = new(0.85f, 0.11f, 0),
        [ItemColor.Green] = new(0.59f, 0.9f, 0.09f),
        [ItemColor.Blue] = new(0, 1, 0.93f),
        [ItemColor.Yellow] = new(1, 0.84f, 0),
        [ItemColor.Purple] = new(0.95f, 0.09f, 0.98f),
        [ItemColor.Orange] = new(1, 0.39f, 0),
    }.AsReadOnly();

    /// <summary>White for anything but the six colours that a piece can have.</summary>
    public static Color Get(ItemColor color) => colors.GetValueOrDefault(color, Color.White);
}
