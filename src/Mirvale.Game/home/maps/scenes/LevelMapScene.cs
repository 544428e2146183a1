namespace Mirvale.Home;

/// <summary>The kit's map and services in the level scene.</summary>
public static class LevelMapScene
{
    private const int Pieces = 10;

    /// <summary>Top-level nodes, to be put after the profile and the level list.</summary>
    public static Node[] Nodes() =>
    [
        OnlineNodes.Service(),
        new Node("Advertising").With(new Advertising()),
        Map(),
    ];

    private static Node Map()
    {
        Template[] pieces = [.. Enumerable.Repeat(MapTemplates.Meadow, Pieces)];
        var path = new Line { thickness = 0.25f, smooth = 4 };

        // Behind the level's background, since the map exists for a frame before it puts itself away.
        var content = new Node("Map").With(new SortingGroup { Sorting = new(Layers.Background, -100) })
            .Holding(new Node("Path").With(new MeshRenderer(material: new() { Tint = Theme.Cream.Shade }), path));

        return new Node("LevelMap").Holding(content).With(
            new LevelMapAssistant { mapSize = MapTemplates.Width * 100, locationPrefabs = pieces },
            new LevelMapDisplayer { content = content, line = path });
    }
}
