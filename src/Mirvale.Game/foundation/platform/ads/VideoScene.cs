/*
 * Builds the node tree of the clip and gives it a VideoPlayer, which keeps the time and closes it.
 * The ball, cats, basket, sparkles and subtitles don't signal each other: each plays its own
 * animation, and they meet because their times come from the same constants. The landing points
 * are matched by hand in the same way, so a change of time or place has to be carried through to
 * the others.
 */
namespace Mirvale.Foundation;

/// <summary>
/// The rewarded clip, "Who gets the yarn?": a ball bounces from head to head of three cats, drops into the basket, and
/// the black cat pops up with it under the game's title.
/// </summary>
public static class VideoScene
{
    private const float StageWidth = 960, StageHeight = 1200;
    /// <summary>
    /// The height from which the cushion, the cats, the basket and the ball's drop into it are
    /// measured. The ball's landings on the two heads are written out as plain numbers and don't
    /// follow it.
    /// </summary>
    private const float Ground = -430;

    // When the ball lands on the grey cat, on the ginger cat and in the basket, and when the black cat comes out.
    private const float FirstBonk = 0.8f, SecondBonk = 1.6f, Basketed = 2.4f, Surprise = 3.1f;

    /// <summary>Turns the menu's pink butterfly blue, so that the clip has one of its own.</summary>
    private const float ButterflyHue = 160;

    /// <summary>The clip is played in the menu's garden, at any of its times of day.</summary>
    private static readonly string[] Scenery = ["menu/morning", "menu/sunset", "menu/evening"];

    /// <summary>
    /// After the three throws, At(0) goes back to the start to add the spin that runs alongside
    /// them. The ball shrinks from 2.3 and is invisible from 2.4 until it returns at 3.1. The last
    /// three hops come down on the same point at 3.8, 4.2 and 4.5. Their peaks are heights, not
    /// rises: -18 is still 24 above the landing at -42.
    /// </summary>
    private static readonly Clip Bounces = Clip("Bounces")
        .Hop(0, FirstBonk, new(-325, -10), peak: 250)
        .Hop(FirstBonk, SecondBonk, new(-25, 30), peak: 330)
        .Hop(SecondBonk, Basketed, new(290, Ground + 70), peak: 300)
        .At(0).FromOffset(-600, 120).Rotate(-900, Basketed, Ease.Linear)
        .At(Basketed - 0.1f).Scale(0.6f, 0.1f).At(Basketed).SetOpacity(0)
        .At(Surprise).SetOpacity(1).Scale(1, 0.2f).Rotate(-1080, 0.7f)
        .Hop(Surprise, Surprise + 0.7f, new(300, -42), peak: 220)
        .Hop(Surprise + 0.7f, Surprise + 1.1f, new(300, -42), peak: 25)
        .Hop(Surprise + 1.1f, Surprise + 1.4f, new(300, -42), peak: -18);

    /// <summary>
    /// Squash, rebound and rocking take 0.58 seconds in all, so the basket is still again at 2.98,
    /// just before the surprise at 3.1.
    /// </summary>
    private static readonly Clip Wobble = Clip("Wobble")
        .At(Basketed).Scale(1.1f, 0.88f, 0.07f).Then().Scale(1, 0.15f, Ease.OutBack)
        .Then().Rotate(5, 0.08f).Then().Rotate(-5, 0.1f).Then().Rotate(5, 0.1f).Then().Rotate(0, 0.08f);

    /// <summary>
    /// Scale 0 keeps the black cat out of sight until the surprise. It has its final size at 3.56,
    /// before the ball lands at 3.8.
    /// </summary>
    private static readonly Clip PopUp = Clip("PopUp")
        .FromScale(0).At(Surprise).SetScale(0.5f, 0.2f).Scale(0.92f, 1.15f, 0.16f).Then().Scale(1, 0.3f, Ease.OutBack);

    /// <summary>
    /// Falls from 3.3 to 3.9, shortly after the black cat has come out.
    /// </summary>
    private static readonly Clip TitleDrop = Clip("TitleDrop")
        .FromOffset(0, 480).At(Surprise + 0.2f).MoveY(0, 0.6f, Ease.OutBounce);

    /// <summary>
    /// The second At(0) lets the turning run beside the flight: nine full turns in 5 seconds, or
    /// 1.8 a second.
    /// </summary>
    private static readonly Clip Flit = Clip("Flit")
        .Move(-260, 110, 2.4f, Ease.InOutSine).Rotate(20, 1).Then().Move(-620, -40, 2.6f, Ease.InOutSine)
        .At(0).Yaw(360 * 9, VideoPlayer.Seconds, Ease.Linear);

    /// <param name="onWatched">Runs when the clip has reached its end.</param>
    public static Node[] Build(Action onWatched)
    {
        // The close button's action captures this variable before the player exists, since the
        // player needs the label and slider that are made with the tree. The action reads it only
        // when clicked, by which time it is set.
        VideoPlayer player = null!;
        var countdown = Line("", Theme.Body, 400).At(0, 6);
        // The last subtitle is given an end one second past the clip. It would start to shrink at
        // 5.9, so it is still at full size when the player closes the window at 5.
        var video = Sheet("Video")
            .With(new ClipPlayer(PopupShow, PopupHide) { PlayOnEnable = true })
            .Holding(
                Sheet("Scrim").With(new Blocker()).Holding(Backdrop("loading/wallpaper")),
                new RectNode("Window").Holding(
                    Picture("ui/popup-body", StageWidth + 80, StageHeight + 90).At(0, 54),
                    Stage().At(0, 64),
                    Picture("ui/pill", 460, 96).At(0, 790).Holding(countdown),
                    CloseButton(() => player.Close()).At(440, 790),
                    Subtitle("video_ask", 0, Basketed - 0.1f),
                    Subtitle("video_wait", Basketed, Surprise),
                    Subtitle("video_answer", Surprise + 0.1f, VideoPlayer.Seconds + 1),
                    Bar(760, out var progress).At(0, -830)),
                Sound("video/bounces", 0),
                Sound("video/surprise", Surprise));

        player = new VideoPlayer { Countdown = countdown.Require<Label>(), Progress = progress, OnWatched = onWatched };
        return [Canvas.Create("Outside", default).Holding(video.With(player))];
    }

    /// <summary>
    /// The horizontal places belong together: the ball lands at -325, -25 and 290, for the grey cat
    /// at -320, the ginger cat at -20 and the basket at 300. Moving one of them also means changing
    /// its hop in Bounces and its sparkles.
    /// </summary>
    private static RectNode Stage() => new RectNode("Stage").Sized(StageWidth, StageHeight)
        .With(new Mask { CornerRadius = 52 })
        .Holding(
            Picture("menu/morning", 1008, 1764).At(0, -40).With(new UIRollBG { resourcePath = Scenery }),
            Picture("fx/butterfly", 0.6f).At(380, 250).Playing(Flit).With(new HSVSprite { hue = ButterflyHue }),
            Picture("menu/cushion", 0.7f).At(-320, Ground + 50),
            Cat(Coat.Grey, 0.52f, FirstBonk).At(-320, Ground + 58),
            Cat(Coat.Ginger, 0.7f, SecondBonk).At(-20, Ground - 30),
            Basket().At(300, Ground),
            Picture("pieces/red-yarn", 140, 140).Playing(Bounces),
            Sparkles(FirstBonk, 8).At(-330, -40),
            Sparkles(SecondBonk, 8).At(-25, 0),
            Sparkles(Surprise, 26).At(300, Ground + 200),
            Picture("menu/logo", 0.8f).At(0, 400).Playing(TitleDrop));

    /// <summary>A cat that ducks under the ball, heads it on, and cheers again at the surprise.</summary>
    private static Node Cat(Coat coat, float size, float bonk) => new Node($"{coat} cat")
        .Holding(SittingCat.Build(coat, size))
        .Playing(Clip("Header")
            .At(bonk - 0.25f).Scale(1.08f, 0.88f, 0.15f).Then().Scale(0.95f, 1.08f, 0.1f)
            .At(bonk).Call(Cheer).Scale(1, 0.4f, Ease.OutBack)
            .At(Surprise + bonk / 6).Call(Cheer)
            .Hop(Surprise + bonk / 6, Surprise + bonk / 6 + 0.45f, default, peak: 90)
            .At(4.3f).Call(Cheer));

    /// <summary>
    /// The black cat stands between the back and front layers of one picture, so that it appears to
    /// sit inside the basket. Its cheer at 3.8 falls together with the ball's first landing after
    /// the surprise.
    /// </summary>
    private static RectNode Basket()
    {
        var basket = Sprite.Load("menu/basket");
        return new RectNode("Basket").Pivoted(Anchor.Bottom).Sized(336, 189).Playing(Wobble).Holding(
            Sheet("Back").With(new Image(basket.Layer("back"))),
            new Node("Black cat").At(0, 56).Holding(SittingCat.Build(Coat.Black, 0.5f))
                .Playing(PopUp.At(Surprise + 0.7f).Call(Cheer)),
            Sheet("Front").With(new Image(basket.Layer("front"))));
    }

    /// <summary>
    /// The emitter lasts for the whole clip but has a single burst at the given time. A larger
    /// burst also flies faster: the top speed is 660 for 8 sparks and 1020 for 26.
    /// </summary>
    private static Node Sparkles(float time, int count) => new Node("Sparkles")
        .With(new ParticleEmitter(Sprite.Load("fx/star"), Sprite.Load("fx/spark"))
        {
            Duration = VideoPlayer.Seconds,
            Bursts = [new Burst(count, time)],
            Shape = EmitterShape.Cone(170, radius: 30),
            StartColors = [Theme.Gold.Base, Theme.Gold.Light, Theme.Pink.Base, Color.White],
            Lifetime = (0.5f, 0.9f),
            Speed = (350, 500 + 20 * count),
            Size = (44, 80),
            Spin = (-240, 240),
            Gravity = 900,
        });

    /// <summary>
    /// The shrinking begins 0.1 seconds early so that the line is gone by its end time. The
    /// subtitles share one place, so their spans must not overlap.
    /// </summary>
    private static RectNode Subtitle(string term, float from, float until) =>
        Line(Term(term), Theme.OnColor(72, Theme.Coral), StageWidth).At(0, -695).Playing(Clip("Subtitle")
            .FromScale(0).At(from).Scale(1, 0.25f, Ease.OutBack).At(until - 0.1f).Scale(0, 0.1f, Ease.InQuad));

    private static Node Sound(string name, float time)
    {
        var source = new AudioSource { Clip = AudioClip.Load(name), Volume = GameConstants.SFXVolume };
        // Prepared while the scene is built, ahead of the cue.
        source.Clip.Prepare();
        // The cue looks up the source on the node that plays the animation, so both have to be on
        // the same node. The bounces start at 0 whatever the landing times are, so changing those
        // doesn't shift the sound.
        return new Node("Sound").With(source).Playing(Clip("Cue").At(time).Call<AudioSource>(cue => cue.Play()));
    }

    /// <summary>
    /// Relies on the sitting cat being the first child of the node, as it is in Cat and in the
    /// basket.
    /// </summary>
    private static void Cheer(Node actor) => SittingCat.MakeHappy(actor.Children[0]);

    /// <summary>A throw that rises to a height and comes down at a point.</summary>
    private static Clip Hop(this Clip clip, float from, float until, Vector2 to, float peak)
    {
        // Slowing on the way up and speeding up on the way down, with steady sideways movement,
        // gives the arc of a real throw. The first hop, from 0 to 0.8, has a half of 0.4: it
        // reaches 250 at 0.4 and comes down to -10 at 0.8.
        var half = (until - from) / 2;
        return clip.At(from).MoveX(to.X, 2 * half, Ease.Linear).MoveY(peak, half, Ease.OutQuad)
            .At(from + half).MoveY(to.Y, half, Ease.InQuad);
    }
}
