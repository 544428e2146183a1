namespace Mirvale.Rewards;

/// <summary>
/// The parts of the holiday room that belong to the event: its track, its header and its opening. Each is a node that
/// the room places where it wants.
/// </summary>
public static partial class EventTemplates
{
    /// <summary>The place within the event of each checkpoint's level, and the gems that it pays.</summary>
    public static readonly IReadOnlyList<int> CheckpointPlaces = [3, 6, 10, 14, 18, 22, 26, 30, 34, 38, 42, 45];

    public static readonly IReadOnlyList<int> CheckpointGems = [5, 5, 10, 10, 15, 15, 20, 20, 25, 25, 30, 50];

    private const float TrailWidth = PopupContentWidth;
    private const float TrailHeight = 1000;
    private const float BarLength = 900;
    private const float BarX = -250;
    private const float GiftSize = 104;
    private const float MarkerSize = 66;

    // The gifts stand in two columns beside the bar, so that close checkpoints never cover each other.
    private static readonly float[] GiftColumns = [-160, 120];

    private static readonly Clip Pop = Clip(EventRewardSystem.PopClip)
        .Scale(0.9f, 1.1f, 0.07f).Then().Scale(1.8f, 0.26f, Ease.OutBack);

    private static readonly Clip PopDown = Clip(EventRewardSystem.PopDownClip).Scale(1, 0.16f, Ease.InQuad);

    /// <summary>The track: its panel, hidden until the room's play button or a reward opens it, and its pop-up.</summary>
    public static RectNode Track()
    {
        EventRewardSystem track = null!;
        var places = CheckpointPlaces.Select(EventLevels.Number).ToList();
        var gifts = new List<ClipPlayer>();
        var giftTicks = new List<Node>();
        var barTicks = new List<Node>();
        var giftsLayer = Sheet("Gifts");
        var overlay = Scrim().Named("DarkOverlay").With(new Button(() => track.PopDownAll())).Hidden();
        giftsLayer.AddChild(overlay);
        var bar = Bar(BarLength, out var slider).At(BarX, 0);
        bar.LocalRotation = 90;

        var markers = new RectNode("Markers").Filling();
        for (var j = 0; j < places.Count; j++)
        {
            var y = -BarLength / 2 + BarLength * CheckpointPlaces[j] / EventLevels.Count;
            markers.AddChild(Marker(CheckpointPlaces[j], out var barTick).At(BarX, y));
            barTicks.Add(barTick);
            var index = j;
            var gift = Gift(j, () => track.PopOut(gifts[index]), out var giftTick);
            giftsLayer.AddChild(gift.At(GiftColumns[j % 2], y));
            gifts.Add(gift.Require<ClipPlayer>());
            giftTicks.Add(giftTick);
        }

        var trail = Picture("ui/card", TrailWidth, TrailHeight).Named("Trail").Holding(bar, markers, giftsLayer);
        var wins = Counter(MemoryIcons.EventIconName, out var winsText, 250).Named("Wins");
        var play = PrimaryButton(Term("Events/play"), () => track.StartGame(), 380).Named("PlayEvent");
        var panel = Popup("EventTrack", Term("Events/trackTitle"),
                Paragraph(Term("Events/trackText")),
                Row(20, Line(Term("Events/wins"), Theme.Body, 330), wins),
                trail,
                Row(24, SecondaryButton(Term("Events/levels"), () => track.OpenLevels(), 320).Named("EventLevels"),
                    play))
            .Closable(() => track.Exit()).Hidden();
        var gems = GemsReceived(() => track.HideGemsReceived(), out var gemsText);

        var node = Sheet("EventTrackSystem").Holding(panel, gems);
        track = node.Add(new EventRewardSystem
        {
            mainPanel = panel,
            checkpointLevelNums = places,
            checkpointRewards = CheckpointGems,
            checkPops = gifts,
            checkMarks = giftTicks,
            ui2Checkmarks = barTicks,
            winsCountText = winsText,
            progressSlider = slider,
            darkOverlay = overlay,
            playButton = play,
            gemsReceivedPop = gems,
            gemsReceivedText = gemsText,
        });
        return node;
    }

    /// <summary>A checkpoint's gift with the gems it holds beside it, and the tick that it gets once it has paid.</summary>
    private static RectNode Gift(int j, Action onTap, out Node tick)
    {
        var amount = Line($"{CheckpointGems[j]}", Theme.OnCream(40), 70).At(28, 4);
        tick = Picture("events/tick", 56, 56).Named("Tick").At(Anchor.TopRight, 6, 6).Hidden();
        return new RectNode($"Checkpoint{j + 1}").Sized(GiftSize, GiftSize)
            .With(new Button(onTap), new ClipPlayer(Pop, PopDown))
            .Holding(
                Picture("events/gift", GiftSize, GiftSize),
                Picture("ui/pill", 130, 64).Named("Gems").At(Anchor.Right, 120, -2).Holding(
                    Picture("ui/gem", 56, 56).At(Anchor.Left, 16, 2), amount),
                tick);
    }

    /// <summary>A bead on the bar at a checkpoint, with the number of its level, and its tick.</summary>
    private static RectNode Marker(int place, out Node tick)
    {
        tick = Picture("events/tick", MarkerSize, MarkerSize).Named("Tick").Hidden();
        return new RectNode($"Marker{place}").Sized(MarkerSize, MarkerSize).Holding(
            Picture("ui/button-round", MarkerSize, MarkerSize),
            Line($"{place}", Theme.OnCream(34), MarkerSize - 14).At(0, 3),
            tick);
    }

    private static RectNode GemsReceived(Action close, out Label gems)
    {
        var amount = Line("", Theme.OnCream(88), 220);
        gems = amount.Require<Label>();
        return Popup("GemsReceived", Term("Events/gemsTitle"),
                Picture("events/gift", 260, 260),
                Row(10, Picture("ui/gem", 120, 120), amount),
                PrimaryButton(Term("ok"), close).Named("CollectGems"))
            .Closable(close).Hidden();
    }
}
