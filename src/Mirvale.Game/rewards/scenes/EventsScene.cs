namespace Mirvale.Rewards;

/// <summary>The pop-up that lists the event's levels, each with a button that plays it once it is open.</summary>
public static class EventsScene
{
    private const float ListHeight = 1150;
    private const float ButtonWidth = 220, ButtonHeight = 250;
    private const int Columns = 3;

    public static Node[] Build()
    {
        var screen = new EventsUI();
        var buttons = new RectNode("Buttons").Sized(PopupContentWidth - 40, ButtonHeight)
            .Pivoted(Anchor.Top).At(Anchor.Top, 0, -20)
            .With(new GridLayout
            {
                Columns = Columns,
                CellSize = new Vector2(ButtonWidth, ButtonHeight),
                Spacing = new Vector2(24, 24),
                FitHeight = true,
            })
            .Holding(Enumerable.Range(1, EventLevels.Count).Select(LevelButton));
        var popup = Popup("EventLevelsPanel", Term("Events/listTitle"), List(buttons)).Closable(screen.Exit);
        return [Canvas.Create(EventRewardSystem.LevelsScene, new Sorting(Layers.Popups, 20)).With(screen).Holding(popup)];
    }

    private static RectNode List(RectNode buttons)
    {
        var thumb = Picture("ui/scroll-thumb", 16, 120).Filling();
        var scroll = new ScrollView { Content = buttons, Thumb = thumb };
        return new RectNode("List").Sized(PopupContentWidth, ListHeight).With(new Mask { CornerRadius = 40 }, scroll)
            .Holding(
                Picture("ui/card", PopupContentWidth, ListHeight).Named("Well"),
                buttons,
                new RectNode("Track").Sized(16, ListHeight - 60).At(Anchor.Right, -10).Holding(thumb));
    }

    /// <summary>One event level: a snowy card with its number and its state, and a lock over it while it is closed.</summary>
    private static RectNode LevelButton(int place)
    {
        EventButton button = null!;
        var number = Line("", Theme.OnColor(44, Theme.Blue), ButtonWidth - 30).At(0, 62);
        var status = Line("", Theme.OnCream(34), ButtonWidth - 40).At(Anchor.Bottom, 0, 40);
        var face = Picture("ui/card", ButtonWidth, ButtonHeight).Holding(
            Picture(MemoryIcons.EventIconName, 96, 96).At(0, -10),
            number,
            status);
        // The shade has the card's own rounded shape, so that a locked level looks dimmed rather than covered.
        var locked = Sheet("Locked").With(new Image(Sprite.Load("ui/card")) { Color = Theme.Shadow.WithAlpha(0.35f) })
            .Holding(Lock());
        var node = Pressable($"EventLevel{place}", face, () => button.StartLevel()).Holding(locked);
        button = node.Add(new EventButton
        {
            levelNum = place,
            levelNumText = number.Require<Label>(),
            levelStatus = status.Require<Label>(),
            lockedImage = locked,
            button = node.Require<Button>(),
            unlockedByDefault = place == 1,
        });
        return node;
    }

    private static RectNode Lock() => Picture("map/padlock", 104, 104).At(0, -8);
}
