/*
 * Checks small visual components one at a time in an otherwise empty game. A test builds a node
 * with the component, spawns it where it needs frames to run, steps the game and reads the node,
 * the image or the drawn picture. The game is made anew for each test case and disposed after it.
 */
namespace Mirvale.Tests.Services;

public sealed class SmallComponentTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The height is 1000, so a width of 2170 means a ratio of 2.17. A custom scale other than 0
    /// replaces the scale of a long screen (0.8 becomes 0.7) but not that of a short one, where 1
    /// and 0.95 stand despite the 0.7.
    /// </summary>
    [Theory]
    [InlineData(2000, false, 0, 0.8f, true)]
    [InlineData(2170, false, 0.7f, 0.7f, true)]
    [InlineData(1400, false, 0.7f, 1, false)]
    [InlineData(1780, true, 0, 0.82f, true)]
    [InlineData(1780, true, 0.7f, 0.7f, true)]
    [InlineData(1330, true, 0.7f, 0.95f, false)]
    public void The_backdrop_follows_the_class_of_the_screen(
        float width, bool middleIsLong, float custom, float scale, bool isLong)
    {
        var helper = new ScreenResolutionHelper
        {
            bg = new Node("Backdrop"),
            normalCrappyWallCeilingFloor = new Node("Long"),
            ipadCrappyWallCeilingFloor = new Node("Other"),
            considerNormalAsIphoneX = middleIsLong,
            customScaleIphone = custom,
        };
        helper.Fit(width, 1000);
        Assert.Equal((scale, isLong), (helper.bg.LocalScale.X, helper.normalCrappyWallCeilingFloor.Active));
        Assert.Equal(!isLong, helper.ipadCrappyWallCeilingFloor.Active);
    }

    [Theory]
    [InlineData("backgrounds/bg_yellow")]
    [InlineData("menu/sunset", "menu/sunset")]
    public void A_rolled_background_comes_from_the_list_or_is_the_yellow_one(string shown, params string[] names)
    {
        new RectNode("Back").With(new Image(), out var image).With(new UIRollBG { resourcePath = names }).Spawn();
        _game.Step(2);
        // Shows that the expected picture is really there before the two sprites are compared.
        Assert.True(Sprite.Exists(shown));
        Assert.Same(Sprite.Load(shown), image.Sprite);
    }

    [Fact]
    public void The_background_and_real_time_animations_go_on_while_the_game_is_paused()
    {
        // With the scale at 0 scaled time stands still, so movement below can only come from real
        // time.
        Time.Scale = 0;
        ColoredBackground.SetEmpty();
        new RectNode("Back").With(new Image(), out var image)
            .With(new ColoredBackground { emptyColor = Color.Black }).Spawn();
        var clipped = new Node("Clipped").With(
            new AnimationSpeed { speed = 2, offset = 0.1f, realTimeScale = true },
            new ClipPlayer(Clip("Slide").MoveX(10, 1, Ease.Linear))).Spawn();
        var swayed = new Node("Swayed").At(3, 4)
            .With(new LinearAnimatior { posY = true, posYampl = 2, posYfreq = MathF.PI / 0.6f }).Spawn();

        ColoredBackground.SetTargetColor(new Color(1, 0, 0), 0.5f);
        _game.RunFor(0.3f);
        Assert.Equal(0.5f, image.Color.R, 0.001f);
        // The clip is at 0.1 + 0.3 s × 2 = 0.7 of its one second, and 0.7 of the way to 10 is 7.
        Assert.Equal(7, clipped.LocalPosition.X, 0.001f);
        // The sine has reached its peak, as π / 0.6 × 0.3 = π / 2, so y is 4 + 2 = 6 while x keeps
        // its 3.
        Assert.Equal(new Vector2(3, 6), swayed.LocalPosition);
    }

    [Fact]
    public void A_gradient_moved_by_half_leaves_the_lower_half_in_the_end_colour()
    {
        Canvas.Create("Canvas", default)
            .Holding(new RectNode("Sky").Filling().With(new Image(), new UIGradient { Offset = 0.5f })).Spawn();
        _game.Step();
        using var picture = _game.Picture();
        // Halfway through the gradient red is about half of 255, which the offset moves up to the
        // top edge; by row 490 it has run out to 0.
        Assert.InRange(picture.GetPixel(270, 5).Red, 120, 130);
        Assert.Equal(0, picture.GetPixel(270, 490).Red);
    }

    /// <summary>
    /// The plate reaches from -200 to 200. Slicing keeps the clear 10 units at their own width, so
    /// they end at -190: -195 falls through and -185 is caught. Plain stretching would make them 40
    /// wide and let -185 through too.
    /// </summary>
    [Theory]
    [InlineData(-195, false)]
    [InlineData(-185, true)]
    [InlineData(0, true)]
    [InlineData(185, true)]
    [InlineData(195, false)]
    public void A_sliced_image_lets_the_pointer_through_its_clear_borders(float x, bool catches)
    {
        var sprite = Sprite.FromSvg("framed", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100"
                 data-slice="20 20 20 20">
              <rect x="10" y="10" width="80" height="80"/>
            </svg>
            """);
        new RectNode("Plate").Sized(400, 100).With(new Image(sprite)).With(new RaycastMask(), out var mask).Spawn();
        Assert.Equal(catches, mask.Catches(new Vector2(x, 0)));
    }
}
