namespace Mirvale.Home;

/// <summary>The tall house, one storey for each room, from the garden up to the stars.</summary>
public static class HomeMapScene
{
    private const float StoreyHeight = 520;
    private const float RoofHeight = 1040;

    /// <summary>How far above the foot of its storey a door stands, and how far from the middle.</summary>
    private const float Threshold = 80, DoorAside = 195;

    /// <summary>How far above the bottom of the window a door stands when the map has glided to it.</summary>
    private const float ThresholdInView = 880;

    /// <summary>The round buttons of the chapters, in a column under the settings button.</summary>
    private const float ChapterButtonX = 446, FirstChapterButtonY = -262, ChapterButtonPitch = 196, ChapterButtonSize = 136;

    private static IEnumerable<int> Rooms => Enumerable.Range(1, GameConstants.maxNumberOf0Rooms);

    public static Node[] Build()
    {
        LevelSelectMirvale map = null!;
        var bar = new HomeTopBar(() => map.OpenSettings());
        var play = HomeWidgets.PlayButton(() => map.StartGame(), out var level).At(Anchor.Bottom, 0, 140);
        var story = RoundButton("Story", "map/icon-story", () => map.OpenStory(), ChapterButtonSize)
            .Holding(Caption("home_map_stories")).At(Anchor.Top, ChapterButtonX, FirstChapterButtonY).Hidden();
        var holiday = RoundButton("Holiday", "map/icon-event", () => map.OpenEvent(), ChapterButtonSize)
            .Holding(Caption("home_map_winter")).At(Anchor.Top, ChapterButtonX, FirstChapterButtonY - ChapterButtonPitch)
            .Hidden();

        var canvas = Canvas.Create("HomeMap", default).Holding(
            House(out var scroll, out var doors, out var hand),
            Picture("map/top-shade").Pivoted(Anchor.Top).At(Anchor.Top).As(out var shade),
            bar.Root.Holding(story, holiday),
            play,
            HomeWidgets.NoLivesPopup(() => map.BuyLife(), out var noLivesLevel).As(out var noLives),
            HomeWidgets.NoMoreLevelsPopup().As(out var noMoreLevels),
            ExitPanel(() => map.Exit(), () => map.ShowHideExitPanel(false)).As(out var exit));

        map = new LevelSelectMirvale
        {
            topBar = bar,
            currentLevelText = level,
            completedAllMatchThreeLevels = noMoreLevels,
            notEnoughLivesPanel = noLives,
            notEnoughLivesLevelNum = noLivesLevel,
            exitPanel = exit,
            doors = doors,
            tutorialScroll = scroll,
            tutorialHand = hand,
            objectsToHide = [shade, bar.Root, play],
            storyButton = story,
            eventButton = holiday,
        };
        return [canvas.With(map), RewardTemplates.FlyingRewards(bar, play)];
    }

    private static RectNode House(out ScrollView scroll, out LevelSelectButton[] doors, out Node hand)
    {
        // From the ground up, because each picture covers a strip of the one below, which hides the seam.
        string[] art = ["map/garden", .. Rooms.Select(room => $"map/storey-{room}"), "map/roof"];
        RectNode[] pictures =
            [.. art.Select((name, i) => Picture(name).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, i * StoreyHeight))];
        var note = DoorTemplates.Note();
        doors = [.. Rooms.Select(room => Door(room, note))];
        hand = new RectNode("TutorialHand").At(Anchor.Bottom, 30 - DoorAside, StoreyHeight + Threshold + 290).Hidden()
            .Holding(Picture("tutorial/paw").With(new UITweenMovement
            {
                movement1 = new Vector2(0, 36),
                movement1tweenTime = 0.45f,
                movement2tweenTime = 0.35f,
            }));

        var house = new RectNode("House").Pivoted(Anchor.Bottom).At(Anchor.Bottom)
            .Sized(pictures[0].Size.X, (art.Length - 1) * StoreyHeight + RoofHeight)
            .Holding(pictures).Holding(doors.Select(door => door.Node)).Holding(hand, note);
        scroll = new ScrollView { Content = house, Elastic = false };
        return Sheet("View").With(scroll, new PicturesAhead { Pictures = pictures }).Holding(house);
    }

    private static LevelSelectButton Door(int room, RectNode note)
    {
        var place = new Vector2(room % 2 == 1 ? -DoorAside : DoorAside, room * StoreyHeight + Threshold);
        var door = DoorTemplates.Door(room, place, (int)(ThresholdInView - place.Y));
        door.Refused.AddListener(term => DoorTemplates.ShowNote(note, place, term));
        return door;
    }

    /// <summary>The name under a round button of the map, as the level screen names its own.</summary>
    private static RectNode Caption(string term) =>
        Line(Term(term), Theme.OnColor(34, Theme.Coral), 200).At(0, -ChapterButtonSize / 2 - 8);

    private static RectNode ExitPanel(Action exit, Action stay) => Popup("ExitPanel", Term("exit_title"),
            HomeWidgets.Fitted(Sprite.Load("level/cat-sad"), 420, 360),
            Paragraph(Term("exit_text")),
            Row(
                TextButton(ButtonTone.Coral, Term("exit_leave"), exit, 340),
                PrimaryButton(Term("exit_stay"), stay, 340)))
        .Closable(stay).Hidden();
}
