namespace Mirvale.Board;

/// <summary>Tints the renderer on its node with the paint of a piece, so that debris looks like its source.</summary>
public sealed class PieceTint(bool isLight) : Component
{
    // In the order of the piece colours; the last is for what has none.
    private static readonly (int Body, int Light)[] Paints =
    [
        (0xF5404F, 0xFF9A90), (0x5CC63A, 0xC6F573), (0x2FA8F7, 0x9AE8FF), (0xFFD82E, 0xFFF9B0),
        (0xAE5FF5, 0xE6B6FF), (0xFF8A24, 0xFFC677), (0xFFC533, 0xFFF2A8),
    ];

    public static Color Of(ItemColor color, bool isLight)
    {
        var paint = Paints[Math.Min((int)color, Paints.Length - 1)];
        return Color.Hex(isLight ? paint.Light : paint.Body);
    }

    public void Paint(ItemColor color) => Node.Require<Renderer>().Color = Of(color, isLight);
}
