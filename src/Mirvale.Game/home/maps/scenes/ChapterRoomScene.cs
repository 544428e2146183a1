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
        return [ChapterRoomBuilder.Build(file, source), .. ChapterScreen.Build()];
    }
}
