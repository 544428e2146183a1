/*
 * Renders images on the test canvas and reads single pixels to see where a sprite is painted.
 * Unpainted places are black, so a comparison with black tells whether the sprite reaches a point.
 */
using SkiaSharp;

namespace Mirvale.Tests.Engine;

public class ImageTests : UiTest
{
    private static Sprite Coin => Sprite.Load("ui/coin");

    /// <summary>
    /// In 600 by 200, Fit draws a circle of radius 100, which ends before x = 200. Cover draws one
    /// of radius 300 but cuts it off at the rectangle, so y = 120 stays black. A fill of 0.5 keeps
    /// the left half.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Stretch, 1, 200, 0, true)]
    [InlineData(ImageMode.Stretch, 0.5f, 100, 0, false)]
    [InlineData(ImageMode.Stretch, 0.5f, -100, 0, true)]
    [InlineData(ImageMode.Fit, 1, 200, 0, false)]
    [InlineData(ImageMode.Cover, 1, 200, 90, true)]
    [InlineData(ImageMode.Cover, 1, 0, 120, false)]
    public void A_round_sprite_in_a_wide_rectangle_reaches_as_far_as_its_mode_says(
        ImageMode mode, float fill, float x, float y, bool isPainted)
    {
        Show(Box("coin", 600, 200).With(new Image(Coin) { Mode = mode, FillAmount = fill }));

        Assert.Equal(isPainted, PixelAt(x, y) != SKColors.Black);
    }

    [Fact]
    public void A_shine_lights_the_sprite_as_it_passes_and_nothing_around_it()
    {
        Show(Box("coin", 400, 400).With(new Image(Coin)).With(new Shine { Duration = 1 }, out var shine));
        var plain = PixelAt(0, 0);

        shine.Play();
        // Half of the duration brings the shine to the middle of the sprite.
        Game.RunFor(0.5f);
        Assert.True(PixelAt(0, 0).Blue > plain.Blue + 20);
        // This point is inside the square but about 216 from its centre, beyond the disc's radius
        // of 200.
        Assert.Equal(SKColors.Black, PixelAt(89, 197));

        Game.RunFor(1);
        Assert.Equal(plain, PixelAt(0, 0));
    }

    private SKColor PixelAt(float x, float y)
    {
        using var picture = Game.Picture();
        // Canvas units become world, then screen, then window coordinates, as the picture is
        // indexed by window pixels.
        var pixel = Game.App.Viewport.ScreenToWindow(Screen.FromWorld(At(x, y)));
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
