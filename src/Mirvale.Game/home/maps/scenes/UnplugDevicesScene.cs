/*
 * Builds the repair screen where four plugs are pulled from a socket strip. Build makes each lead
 * twice, plugged in and lying loose, and hands the plugged ones to both the UnplugAll game and the
 * private LooseLeads component. LooseLeads reads their Active flags at each update and shows the
 * loose leads, the warning light or the finished state to match, so it needs no call from the
 * game. What a lead powers, such as lamplight or steam, is held by the lead's node and shares its
 * visibility.
 */
namespace Mirvale.Home;

/// <summary>An overloaded socket strip on the living-room floor, its four plugs pulled one by one.</summary>
public static class UnplugDevicesScene
{
    /// <summary>
    /// One row for each lead listed in Build. The rows don't create the leads, so a new one must be
    /// added in both places.
    /// </summary>
    private static readonly RepairTemplates.Timing[] Plugs =
    [
        new(2.2f, 42, 56, 28, 70),
        new(1.9f, 60, 72, 46, 86),
        new(1.7f, 22, 32, 10, 46),
        new(1.5f, 70, 80, 58, 92),
    ];

    // Where the strip's switch sits, in picture units.
    private static readonly Vector2 Switch = new(269, -318);

    /// <summary>
    /// One round takes 0.08 + 0.14 + 0.3 = 0.52 seconds. The sparks in TvLead start 0.2 seconds
    /// apart, so they flash in turn.
    /// </summary>
    private static readonly Clip Fizz = Clip("Fizz").FromScale(0).Scale(1.3f, 0.08f).Then()
        .Scale(0.4f, 0.14f).Fade(0, 0.14f).Then().Pause(0.3f).Looping();

    /// <summary>
    /// Ends at the opacity it starts from, so the loop has no jump.
    /// </summary>
    private static readonly Clip Warn = Clip("Warn").FromOpacity(0.3f).Fade(1, 0.25f, Ease.InOutSine).Then()
        .Fade(0.3f, 0.25f, Ease.InOutSine).Looping();

    /// <summary>
    /// At(0) starts the rise together with the fade-in. The fade-out ends at 0.9 + 0.6 = 1.5
    /// seconds, just as the rise does, so the puff is invisible when it jumps back down.
    /// </summary>
    private static readonly Clip Steam = Clip("Steam").FromOpacity(0).FromScale(0.5f).Fade(0.9f, 0.3f)
        .At(0).MoveY(110, 1.5f, Ease.OutSine).Scale(1.3f, 1.5f).At(0.9f).Fade(0, 0.6f).Looping();

    /// <summary>
    /// Fades out by 0.8 + 0.4 = 1.2 seconds, when the drift ends, which hides the jump back.
    /// </summary>
    private static readonly Clip Sing = Clip("Sing").FromOpacity(0).Fade(1, 0.2f).At(0).Move(30, 70, 1.2f, Ease.OutSine)
        .Rotate(-12, 1.2f).At(0.8f).Fade(0, 0.4f).Looping();

    private static readonly Clip Glow = Clip("Glow").Scale(1.06f, 0.9f, Ease.InOutSine).Then()
        .Scale(1, 0.9f, Ease.InOutSine).Looping();

    /// <summary>
    /// Doesn't loop: the lead drops 40 units, overshoots a little through OutBack and stays down.
    /// </summary>
    private static readonly Clip Pulled = Clip("Pulled").FromOffset(0, 40).FromRotation(-4).MoveY(0, 0.25f, Ease.OutBack)
        .Rotate(0, 0.25f);

    public static Node[] Build()
    {
        // The order is a rule: index 0 pairs with wire-1-loose, and so on, and the first lead is
        // drawn on top.
        var wires = new[] { TvLead(), LampLead(), KettleLead(), RadioLead() };
        // Made from the count of wires, so that LooseLeads can use one index for both arrays.
        var loose = Enumerable.Range(1, wires.Length)
            .Select(lead => Room($"repairs/wire-{lead}-loose").Hidden().Playing(Pulled)).ToArray();
        var warning = Tinted("fx/glow", 150, Theme.Red.Base).At(Switch.X, Switch.Y).Playing(Warn);
        // Hidden at first because the leads start plugged in. Its switch picture sits on the same
        // spot as the warning light, which it replaces.
        var safe = new RectNode("Safe").Hidden().Holding(
            Picture("repairs/switch-safe").At(Switch.X, Switch.Y).Playing(RepairTemplates.Mend),
            RepairTemplates.Cheers((-330, 330, 120), (20, 390, 100), (330, 320, 110)));
        // Reverse yields the leads backwards without reordering the array, so the indexes shared
        // with loose and the game still hold.
        var picture = new RectNode("Work").Sized(1080, 940)
            .With(new LooseLeads { wires = wires, loose = loose, warning = warning, safe = safe })
            .Holding([
                Room("repairs/living-things"),
                Room("repairs/socket-strip"),
                .. loose,
                // The busiest lead, whose sparks must show, lies over the others.
                .. wires.Reverse(),
                warning,
                safe,
            ]);
        return RepairTemplates.RepairScreen(SceneNames.UnplugDevices, "repairs/living-room", "Repairs/unplugDevices",
            picture, Plugs, (sliders, howTo) => new UnplugAll
            {
                variableToSave = "DevicesUnplugged",
                wires = wires,
                autoSliders = sliders,
                tutorialMsg = howTo,
            });
    }

    /// <summary>The TV and the phone charger share the busiest socket through an adapter, which sparks.</summary>
    private static RectNode TvLead() => Room("repairs/wire-1").Named("TvLead").Holding(
        Picture("repairs/tv-show").At(-140, 188),
        Tinted("fx/glow", 260, Theme.Orange.Base.WithAlpha(0.7f)).At(-240, -250).Playing(Warn),
        Spark(-310, -190, 0, -20), Spark(-170, -200, 0.2f, 25), Spark(-240, -150, 0.4f, 0));

    private static RectNode LampLead() => Room("repairs/wire-2").Named("LampLead").Holding(
        Tinted("fx/glow", 460, Theme.Gold.Light.WithAlpha(0.8f)).At(-408, 260).Playing(Glow),
        Picture("repairs/lamp-lit").At(-408, 289));

    /// <summary>
    /// The second puff starts 0.7 seconds into the first one's 1.5 second loop, so the steam looks
    /// almost unbroken.
    /// </summary>
    private static RectNode KettleLead() => Room("repairs/wire-3").Named("KettleLead").Holding(
        RepairTemplates.Later(70, 190, 0, Tinted("fx/puff", 90, Theme.Cream.Light).Playing(Steam)),
        RepairTemplates.Later(90, 190, 0.7f, Tinted("fx/puff", 70, Theme.Cream.Light).Playing(Steam)));

    /// <summary>
    /// The second note is 0.6 seconds late, half a loop, so one note appears as the other leaves.
    /// </summary>
    private static RectNode RadioLead() => Room("repairs/wire-4").Named("RadioLead").Holding(
        RepairTemplates.Later(320, 190, 0, Picture("repairs/note", 52, 70).Playing(Sing)),
        RepairTemplates.Later(370, 200, 0.6f, Picture("repairs/note", 40, 54).Playing(Sing)));

    /// <summary>
    /// The turn and the clip sit on the outer node, so the glow and the zap grow and fade as one.
    /// Fizz doesn't rotate, which leaves each spark its own angle.
    /// </summary>
    private static RectNode Spark(float x, float y, float delay, float turn) =>
        RepairTemplates.Later(x, y, delay, new RectNode("Spark").Turned(turn).Playing(Fizz).Holding(
            Tinted("fx/spark", 140, Theme.Yellow.Base), Picture("repairs/zap", 1.1f)));

    /// <summary>A layer of the room drawn at the size of the whole picture.</summary>
    private static RectNode Room(string art) => Picture(art).Filling();

    private static RectNode Tinted(string art, float size, Color color) =>
        new RectNode("Light").Sized(size, size).With(new Image(Sprite.Load(art)) { Color = color });

    /// <summary>
    /// Lays each pulled lead on the floor where it fell, and turns the strip's warning light into a green switch
    /// with stars once nothing is plugged in.
    /// </summary>
    private sealed class LooseLeads : Component
    {
        public required Node[] wires { get; init; }
        /// <summary>
        /// Must be at least as long as wires and in the same order, or the update would throw or
        /// show the wrong lead.
        /// </summary>
        public required Node[] loose { get; init; }
        public required Node warning { get; init; }
        public required Node safe { get; init; }

        /// <summary>
        /// Works everything out afresh from the wires and remembers nothing, so a lead switched
        /// back on also takes its loose twin away.
        /// </summary>
        protected override void OnUpdate()
        {
            for (var lead = 0; lead < wires.Length; lead++) loose[lead].Active = !wires[lead].Active;
            // With lead 2 pulled, three are still active and the warning stays. When the fourth
            // goes, Any gives false, the warning goes out and the stars appear.
            var plugged = wires.Any(wire => wire.Active);
            warning.Active = plugged;
            safe.Active = !plugged;
        }
    }
}
