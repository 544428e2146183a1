namespace Mirvale.Foundation;

/// <summary>The game's sorting layers, from back to front.</summary>
public static class Layers
{
    public const int Background = -10;
    public const int Default = 0;
    public const int Chips = 10;
    public const int UI = 20;

    /// <summary>Scenes that are loaded on top of another one.</summary>
    public const int Popups = 30;

    /// <summary>The loading overlay and notices that cover everything.</summary>
    public const int Overlay = 40;
}
