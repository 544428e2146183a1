/*
 * Checks the score ring, the bonus praise and the floating scores in a running level with stars at
 * 750, 1500 and 3000 points. xUnit makes a new instance for each test, so each has its own game
 * and score, and Dispose ends it.
 */
namespace Mirvale.Tests.LevelScreen;

public sealed class ScoreWidgetTests : IDisposable
{
    private readonly TestGame _game = TestGame.InLevel("B R Y P\nR G R O\nY P Y Y", "stars 750 1500 3000");

    private static Node Ring => GameDriver.ActiveNodes("ScoreRing").Single();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ring_fills_rolls_its_number_and_lights_every_star_that_one_blast_passes()
    {
        var number = Ring.GetBelow<ScoreCounter>()!.label;
        SessionInfo.current.AddScorePoint(1500);
        _game.RunFor(1);

        // 1500 of the last star's 3000 is half the ring, and reaching a star's score exactly is
        // enough to light it.
        Assert.Equal(0.5f, Ring.GetBelow<ScoreBar>()!.image.FillAmount);
        Assert.Equal([true, true, false], Ring.GetAllBelow<ScoreBarStar>().Select(star => star.image.Enabled));
        // Notches run clockwise from the top, at 90 degrees: 750 of 3000 is a quarter turn, to 0,
        // 1500 is half, to 270, and 3000 comes round to 90.
        Assert.Equal(
            [0, 270, 90],
            Ring.GetAllBelow<ScoreBarNotch>()
                .Select(notch => (int)MathF.Round(notch.Node.LocalPosition.Angle()) % 360));
        // The number lags behind the fill: after one second it is still rolling near 900.
        Assert.InRange(int.Parse(number.Text), 880, 920);
        _game.RunFor(1);
        Assert.Equal("1500", number.Text);

        var result = LevelWidgets.ResultStars().Spawn().Require<ScoreStar>();
        Assert.Equal((true, true, false), (result.star1.Active, result.star2.Active, result.star3.Active));
    }

    [Fact]
    public void A_second_bonus_is_paid_but_does_not_interrupt_the_praise()
    {
        var bonuses = SessionInfo.current.rule.scoreBonus;
        Feedback.Play(bonuses[0].name);
        var praise = Feedback.main.text.Text;
        // Both scores are added, but the first text stays up. An unknown name pays nothing.
        Feedback.Play(bonuses[1].name);
        Feedback.Play("NoSuchBonus");

        Assert.Equal(bonuses[0].score + bonuses[1].score, _game.Score);
        Assert.StartsWith(Localization.Translate(bonuses[0].text), praise);
        Assert.Equal(praise, Feedback.main.text.Text);
    }

    [Fact]
    public void Only_a_real_score_floats_up_and_it_clears_itself_away()
    {
        ScoreEffect.ShowScore(Vector2.One, 0);
        ScoreEffect.ShowScore(Vector2.One, 40, ItemColor.Blue);

        var label = Assert.Single(ILiveContent.GetAll<ScoreEffect>()).label;
        Assert.Equal(("40", RealColors.Get(ItemColor.Blue)), (label.Text, label.Color));
        _game.RunFor(1);
        Assert.Empty(ILiveContent.GetAll<ScoreEffect>());
    }
}
