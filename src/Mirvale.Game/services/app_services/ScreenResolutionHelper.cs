/*
 * Sorts the screen by width over height as long, middle or wide, and sets one scale and one set of
 * decor from that. OnCreate fits once to the screen's size, so a later change of shape needs
 * another call to Fit. A node left null is skipped.
 */
namespace Mirvale.Services;

/// <summary>Scales a room's backdrop and picks its decor for one of three classes of screen shape.</summary>
public sealed class ScreenResolutionHelper : Component
{
    private const float LongRatio = 2, MiddleRatio = 1.4f;
    private const float LongScale = 0.8f, MiddleAsLongScale = 0.82f, WideScale = 0.95f;

    public Node? bg { get; init; }
    public Node? before { get; init; }

    // A custom scale of 0 is not set.
    public float customScaleIphone { get; init; }
    public float customScaleNormalPhone { get; init; }
    public float customScaleIpad { get; init; }

    /// <summary>Wide screens end at scale 1.</summary>
    public bool scaleToOne { get; init; }

    /// <summary>Middle screens are treated as long ones.</summary>
    public bool considerNormalAsIphoneX { get; init; }

    public Node? normalCrappyWallCeilingFloor { get; init; }
    public Node? normalCrappyWallCeilingFloorGame { get; init; }
    public Node? ipadCrappyWallCeilingFloor { get; init; }
    public Node? ipadCrappyWallCeilingFloorGame { get; init; }

    public void Fit(float width, float height)
    {
        // The first arm that matches wins. Without custom scales, 2400 by 1080 is 2.22: scale 0.8,
        // normal nodes on. 1920 by 1080 is 1.78: scale 1 with the ipad nodes on, or 0.82 with the
        // normal ones under considerNormalAsIphoneX. 1024 by 768 is 1.33: 0.95, ipad nodes.
        var (scale, isLong) = (width / height) switch
        {
            >= LongRatio => (Custom(customScaleIphone) ?? LongScale, true),
            >= MiddleRatio when considerNormalAsIphoneX =>
                (Custom(customScaleNormalPhone) ?? Custom(customScaleIphone) ?? MiddleAsLongScale, true),
            >= MiddleRatio => (1, false),
            _ => (scaleToOne ? 1 : Custom(customScaleIpad) ?? WideScale, false),
        };

        bg?.Scaled(scale);
        before?.Scaled(scale);
        normalCrappyWallCeilingFloor?.Active = isLong;
        normalCrappyWallCeilingFloorGame?.Active = isLong;
        ipadCrappyWallCeilingFloor?.Active = !isLong;
        ipadCrappyWallCeilingFloorGame?.Active = !isLong;
    }

    protected override void OnCreate() => Fit(Screen.Width, Screen.Height);

    /// <summary>
    /// Null lets ?? fall through to the next choice.
    /// </summary>
    private static float? Custom(float scale) => scale == 0 ? null : scale;
}
