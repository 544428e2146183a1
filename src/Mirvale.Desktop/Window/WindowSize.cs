namespace Mirvale.Desktop;

internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Leaves room for the title bar and some air.</summary>
    private const float ShareOfDesktop = 0.9f;

    public static WindowSize Smallest => new(270, 480);
    public static WindowSize Largest => new(8192, 8192);

    public bool IsAllowed =>
        Width >= Smallest.Width && Width <= Largest.Width && Height >= Smallest.Height && Height <= Largest.Height;

    /// <summary>The largest window of exactly 9:16 that sits comfortably on a desktop.</summary>
    public static WindowSize FittedTo(int desktopWidth, int desktopHeight)
    {
        var unit = (int)(ShareOfDesktop * Math.Min(desktopWidth / 9f, desktopHeight / 16f));
        return 9 * unit < Smallest.Width ? Smallest : new WindowSize(9 * unit, 16 * unit);
    }

    public override string ToString() => $"{Width}x{Height}";
}
