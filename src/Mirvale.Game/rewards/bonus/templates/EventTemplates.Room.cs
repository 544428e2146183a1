namespace Mirvale.Rewards;

// The holiday room's header, and its opening: the story, the bed to buy first and the player's winter so far.
public static partial class EventTemplates
{
    private const float StatsButtonSize = 150;

    private static readonly Clip BedButtonOut = Clip(UnlockButton.PopOut)
        .FromScale(0).FromOpacity(0).Fade(1, 0.08f).Scale(1.08f, 0.18f, Ease.OutBack).Then().Scale(1, 0.1f);

    private static readonly Clip BedButtonIn = Clip(UnlockButton.PopIn)
        .Scale(1.06f, 0.05f).Then().Scale(0, 0.12f, Ease.InQuad).Fade(0, 0.12f, Ease.InQuad);

    /// <summary>The header: the snowflakes held, and the event level to play next.</summary>
    public static RectNode Header()
    {
        var balance = Counter(MemoryIcons.EventIconName, out var snowflakes, 250).Named("Snowflakes");
        var level = Line("", Theme.OnColor(42, Theme.Blue), 260);
        var node = Row(20, balance, Picture("ui/pill", 300, 96).Named("EventLevel").Holding(level.At(0, 6)))
            .Named("EventHeader");
        node.Add(new EventContentChanger
        {
            memoryPoints = balance.Find("snowflake")!.Require<Image>(),
            levelNum = level.Require<Label>(),
            coinsValueText = snowflakes,
        });
        return node;
    }

    /// <summary>
    /// The opening of the holiday room: its story, told by the picture of one of its people, and the player's winter
    /// so far. Its <paramref name="buttons"/> belong among the room's own, under its pop-ups: the one that buys the bed
    /// first, which stands where the room puts it, over the ruined bed, and the one that opens the winter so far.
    /// </summary>
    public static RectNode RoomFlow(
        SceneObject bed, Vector2 bedButtonAt, string storyTerm, string buyTerm, string teller, out RectNode buttons)
    {
        Event1Flow flow = null!;
        var price = Line($"{bed.costToUnlock}", Theme.OnColor(52, Theme.Green), 90).At(40, 10);
        var buyBed = Pressable("BuyBed",
                ButtonFace(ButtonTone.Primary, 250, 140)
                    .Holding(Picture(MemoryIcons.EventIconName, 80, 80).At(-50, 10), price),
                () => flow.BedPurchased())
            .At(bedButtonAt.X, bedButtonAt.Y)
            .With(new ClipPlayer(BedButtonOut, BedButtonIn) { Unscaled = true });

        // A tap on the ruined bed swaps this button for the bed's own price, which pops out above it, and back.
        bed.view.button.Clicked.AddListener(() =>
        {
            if (bed.isUnlocked != 1 && flow.bedPurchaseButton.Active && UIManager.instance is { IsBusy: false })
                flow.ShowHideButtonPop(buyBed);
        });
        var story = Popup("EventStory", Term("Events/storyTitle"),
            HomeWidgets.Fitted(Sprite.Load(teller), 300, 300),
            Paragraph(Term(storyTerm)),
            PrimaryButton(Term(buyTerm), () => flow.BedPurchased()).Named("StoryBuyBed"),
            SecondaryButton(Term("Events/later"), () => CloseStory(flow)).Named("StoryLater")).Hidden();
        var stats = Stats(out var wins, out var snowflakes);
        var statsButton = RoundButton("EventStatsButton", "events/event-icon",
            () => ShowStats(flow, wins, snowflakes), StatsButtonSize).At(Anchor.TopRight, -90, -450);

        buttons = Sheet("EventRoomButtons").Holding(buyBed, statsButton);
        var node = Sheet("EventRoomFlow").Holding(story, stats);
        flow = node.Add(new Event1Flow
        {
            story1 = story,
            bed = bed,
            bedPurchaseButton = buyBed,
            eventStats = stats,
        });
        return node;
    }

    private static void CloseStory(Event1Flow flow)
    {
        flow.HideStory();
        ((RectNode)flow.story1).ClosePopup(flow.ShowBottomUI);
    }

    private static void ShowStats(Event1Flow flow, Label wins, Label snowflakes)
    {
        wins.Text = $"{EventRewardSystem.Wins} / {EventLevels.Count}";
        snowflakes.Text = $"{GameConstants.ChristmasCoins}";
        flow.ShowEventStats();
    }

    private static RectNode Stats(out Label wins, out Label snowflakes)
    {
        var popup = Popup("EventStats", Term("Events/statsTitle"),
            Card(
                Row(20, Paragraph(Term("Events/statsLevels"), 430), Line("", Theme.OnCream(56), 200).As(out var won)),
                Row(20, Paragraph(Term("Events/statsSnowflakes"), 430),
                    Counter(MemoryIcons.EventIconName, out snowflakes, 200))),
            PrimaryButton(Term("ok"), null).Named("StatsOk")).Hidden();
        wins = won.Require<Label>();
        var close = () => popup.ClosePopup();
        popup.Find("Window/StatsOk")!.Require<Button>().Clicked.AddListener(close);
        return popup.Closable(close);
    }
}
