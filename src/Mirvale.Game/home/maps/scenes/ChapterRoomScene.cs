namespace Mirvale.Home;

/// <summary>The scene of one chapter room: its world, and its screen over it.</summary>
public static class ChapterRoomScene
{
    /// <summary>A room that a loaded bundle brings. Its pictures are parsed as soon as the scene is offered.</summary>
    public static SceneDefinition FromBundle(Bundle bundle, int chapter, int level)
    {
        var source = new BundledChapterRoom(bundle, chapter, level);
        foreach (var path in bundle.Paths.Where(path => path.StartsWith("art/") && path.EndsWith(".svg")))
            source.Picture(path["art/".Length..^".svg".Length]);
        Preload.Parse(source.Pictures);
        return new SceneDefinition(Chapters.RoomScene(chapter, level), () => Build(source))
        {
            Art = ["home", "ui", "fx", "level"],
        };
    }

    public static Node[] Build(IRoomSource source)
    {
        var file = ChapterRoomReader.Read(source);
        var world = ChapterRoomBuilder.Build(file, source);
        Node[] room = [world, .. ChapterScreen.Build()];
        return file.Chapter == Chapters.Holiday ? [.. room, .. Lodge(world.Require<GameManager>())] : room;
    }

    // The holiday room is the event's: its header of snowflakes under the top bar, the opening that sells the bed,
    // the keeper and her friend by the fire, and the track that the play button opens.
    private static Node[] Lodge(GameManager room)
    {
        var people = LodgeKeepers.Select(keeper => Picture(keeper.Art).Pivoted(Anchor.Bottom).At(keeper.At.X, keeper.At.Y))
            .ToArray();
        var buttons = Canvas.Create("LodgeButtons", new Sorting(Layers.UI, -1))
            .Holding(EventTemplates.Header().At(Anchor.Top, 0, -HeaderBelowTop));
        var popups = Canvas.Create("Lodge", new Sorting(Layers.Popups));
        if (room.allObjects.FirstOrDefault(piece => piece.objectName == LodgeBed) is { } bed)
        {
            // On the ruined bed itself, clear of the price that a tap on the bed pops out above it.
            var bedButtonAt = bed.crappyPosition ?? bed.positions[0];
            popups.AddChild(EventTemplates.RoomFlow(bed, bedButtonAt, "Chapter100/room1_opening",
                "Chapter100/room1_buy_bed", "chapters/chapter100/people/wren", out var flowButtons));
            buttons.AddChild(flowButtons);
        }
        popups.AddChild(EventTemplates.Track());

        // The people stand in the room, in front of its furniture and behind its screen.
        return [Canvas.Create("Keepers", new Sorting(Layers.Default, 1)).Holding(people), buttons, popups];
    }

    private const string LodgeBed = "Bed_chap100lvl1";
    private const float HeaderBelowTop = 190;

    /// <summary>Where Wren and Alder stand: the feet on the floor, either side of the middle.</summary>
    private static readonly (string Art, Vector2 At)[] LodgeKeepers =
        [("chapters/chapter100/people/wren", new(-250, -700)), ("chapters/chapter100/people/alder", new(260, -720))];
}
