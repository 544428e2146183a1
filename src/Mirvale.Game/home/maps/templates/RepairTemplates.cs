namespace Mirvale.Home;

/// <summary>What every repair game is made of: its screen, its timing sliders and the how-to note.</summary>
public static class RepairTemplates
{
    /// <summary>The slider values run from 0 to this, so that zones read as percentages.</summary>
    public const float SliderRange = 100;

    /// <summary>Where the picture of the work is centred; it has the screen from the title down to the how-to note.</summary>
    public const float PictureY = 220;

    private const float SliderWidth = 900;
    private const float SliderHeight = 112;
    private const float SliderSpacing = 136;

    // The sliders stand on the bottom of the screen, so that the picture keeps the same room however many there are.
    private const float LastSliderY = -846;
    private const float PanelMargin = 40;

    /// <summary>Every slider is red at both ends, so a zone's edges are all that a slider sets.</summary>
    private static readonly Vector2 WholeTrack = new(0, SliderRange);

    private static readonly Clip Appear = Clip("Appear")
        .FromOpacity(0).FromScale(0.8f).Fade(1, 0.12f).Scale(1.05f, 0.2f).Then().Scale(1, 0.12f, Ease.InOutSine);

    private static readonly Clip Nudge = Clip("Nudge")
        .Pause(1.4f).MoveY(10, 0.3f, Ease.InOutSine).Then().MoveY(0, 0.3f, Ease.InOutSine).Looping();

    /// <summary>A mended piece grows into place when it is shown.</summary>
    public static readonly Clip Mend = Clip("Mend")
        .FromOpacity(0).FromScale(0.6f).Fade(1, 0.1f).Scale(1.12f, 0.16f).Then().Scale(1, 0.16f, Ease.InOutSine);

    /// <summary>A drop that falls from a leak, fades and falls again.</summary>
    public static readonly Clip Drip = Clip("Drip").FromOpacity(0).Fade(1, 0.12f).MoveY(-90, 0.8f, Ease.InQuad)
        .At(0.6f).Fade(0, 0.2f).Then().Pause(0.25f).Looping();

    /// <summary>A glint that swells and fades, now and then.</summary>
    public static readonly Clip Twinkle = Clip("Twinkle").FromScale(0).FromOpacity(0)
        .Scale(1.2f, 0.25f, Ease.OutBack).Fade(1, 0.1f).Then().Scale(0.6f, 0.3f).Fade(0, 0.3f).Then().Pause(1.2f)
        .Looping();

    /// <summary>The finished scene's stars: they spring up and bob.</summary>
    public static readonly Clip Cheer = Clip("Cheer").FromScale(0).Scale(1.25f, 0.18f, Ease.OutBack).Then()
        .Scale(1, 0.15f).MoveY(24, 0.5f, Ease.InOutSine).Then().MoveY(0, 0.5f, Ease.InOutSine);

    /// <summary>A step's timing: seconds for a sweep, and the green and orange zones in slider values.</summary>
    public readonly record struct Timing(float Duration, float GreenFrom, float GreenTo, float OrangeFrom, float OrangeTo);

    /// <summary>
    /// A repair screen over whatever lies behind it: a backdrop that takes every tap, a heading, the picture of the
    /// work, the how-to note and one slider per step, stacked in the order in which they are played on a sheet that
    /// keeps an empty place for each slider still to come.
    /// </summary>
    public static Node[] RepairScreen(
        string name, string backdrop, string title, RectNode picture, Timing[] timings,
        Func<AutoSliders[], RectNode, RepairGame> game)
    {
        var sliders = new AutoSliders[timings.Length];
        var firstY = LastSliderY + (timings.Length - 1) * SliderSpacing;
        var tracks = timings
            .Select((timing, step) => TimingSlider(step, timing, out sliders[step]).At(0, firstY - step * SliderSpacing))
            .ToArray();
        var panelHeight = (timings.Length - 1) * SliderSpacing + SliderHeight + 2 * PanelMargin;
        var canvas = Canvas.Create(name, new Sorting(Layers.Popups, 5)).Holding([
            Backdrop(backdrop).With(new Blocker()),
            Picture("ui/popup-ribbon", 1.1f).At(0, 800)
                .Holding(Line(Term(title), Theme.Title, 700).Named("Title").At(0, 2)),
            picture.At(0, PictureY),
            Picture("repairs/slider-panel", SliderWidth + 2 * PanelMargin, panelHeight)
                .At(0, (firstY + LastSliderY) / 2),
            .. timings.Select((_, step) => Picture("repairs/slider-slot", SliderWidth - 20, SliderHeight - 14)
                .At(0, firstY - step * SliderSpacing)),
            HowTo().At(0, firstY + SliderHeight / 2 + PanelMargin + 90).As(out var howTo),
            .. tracks,
        ]);
        return [canvas.With(game(sliders, howTo))];
    }

    /// <summary>A track with its zones, red at the ends, orange and then green towards the sweet spot.</summary>
    public static RectNode TimingSlider(int step, Timing timing, out AutoSliders slider)
    {
        var marker = new RectNode("Marker").Sized(92, 184).Holding(Picture("repairs/marker"));
        var sweep = new Slider { Handle = marker, Max = SliderRange };
        slider = new AutoSliders
        {
            duration = timing.Duration,
            greenZoneLimits = new Vector2(timing.GreenFrom, timing.GreenTo),
            orangeZoneLimits = new Vector2(timing.OrangeFrom, timing.OrangeTo),
            redZoneLimits = WholeTrack,
        };
        return Picture("repairs/slider-track", SliderWidth, SliderHeight).Named($"Slider{step + 1}")
            .With(sweep, slider)
            .Playing(Appear)
            .Holding(new RectNode("Groove").Filling(new Insets(14, 14, 14, 18)).Holding(
                Zone("repairs/zone-orange", timing.OrangeFrom, timing.OrangeTo),
                Zone("repairs/zone-green", timing.GreenFrom, timing.GreenTo),
                new RectNode("Track").Filling().Holding(marker)));
    }

    /// <summary>A few stars that spring up over the finished work.</summary>
    public static RectNode Cheers(params (float X, float Y, float Size)[] stars) => Sheet("Cheers").Holding(
        stars.Select(star => Picture("ui/star", star.Size, star.Size).At(star.X, star.Y).Playing(Cheer)));

    /// <summary>A looping part at a place, set going after a delay so that parts alike do not move in step.</summary>
    public static RectNode Later(float x, float y, float delay, RectNode part) => new RectNode("Later").At(x, y)
        .Playing(Clip($"Later{delay}").At(delay).On("Loop").SetActive(true))
        .Holding(part.Named("Loop").Hidden());

    /// <summary>A band of the groove between two slider values.</summary>
    private static RectNode Zone(string art, float from, float to) => Picture(art, 10, 10)
        .Spanning(new Vector2(from / SliderRange, 0), new Vector2(to / SliderRange, 1));

    private static RectNode HowTo() => Picture("ui/card", 900, 150).Holding(
        Picture("ui/icon-paw", 96, 96).At(Anchor.Left, 80, 0).Playing(Nudge),
        Line(Term("Repairs/howTo"), Theme.Body, 700).At(50, 0));
}
