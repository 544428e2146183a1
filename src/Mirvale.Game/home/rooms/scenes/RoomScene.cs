namespace Mirvale.Home;

/// <summary>The scene of one room. Its world loads the room screen on top.</summary>
public static class RoomScene
{
    public static IEnumerable<SceneDefinition> Shipped => Enumerable.Range(1, ShippedRoom.Count).Select(number =>
        new SceneDefinition(Room.NameOf(number), () => Build(new ShippedRoom(number)))
        {
            Art = [$"rooms/room{number}", "furniture", "cats", "fx", "ui"],
        });

    /// <summary>A room that a loaded bundle brings. Its pictures are parsed as soon as the scene is offered.</summary>
    public static SceneDefinition FromBundle(Bundle bundle, int number)
    {
        var source = new BundledRoom(bundle, number);
        foreach (var path in bundle.Paths.Where(path => path.StartsWith("art/") && path.EndsWith(".svg")))
            source.Picture(path["art/".Length..^".svg".Length]);
        Preload.Parse(source.Pictures);
        return new SceneDefinition(Room.NameOf(number), () => Build(source)) { Art = ["cats", "fx", "ui"] };
    }

    public static Node[] Build(IRoomSource source)
    {
        var node = RoomBuilder.Build(source);
        var room = node.Require<Room>();
        return
        [
            Canvas.Create("World", new Sorting(Layers.Default))
                .Holding(new RectNode("Rooms").Holding(node).As(out var panel))
                .With(new WorldController { allRooms = [room], currentRoom = room, scrollPanel = panel })
                // Every window the game allows is taller than wide, which the fit counts as its wide class; the
                // rooms are drawn to fill those shapes, so their backdrop ends at its own size.
                .With(new ScreenResolutionHelper { bg = node, scaleToOne = true }),
        ];
    }
}
