namespace Mirvale.Contents;

// The surfaces that blockers share, and what flies off them.
public static partial class BlockerTemplates
{
    /// <summary>The width of the dirt's rounded edge, in cells.</summary>
    private const float DirtEdge = 0.16f;

    private static readonly Template[] DirtSurfaces = [DirtSurface(1), DirtSurface(2), DirtSurface(3)];
    private static readonly Template IceSurface = Tiles("IceRenderer", "pieces/ice", IcePlace);
    private static readonly Template UndeadSurface = Tiles("UndeadRenderer", "board/undead", new(Layers.Chips, 10));

    private static readonly Template DirtPuff = new("DirtPuff", () => Fx.Burst(essentials: 1,
        Fx.Debris(Fx.Puff, 6, 0.2f, 3.4f, 0.5f, 0).Painted(Color.Hex(0x80492A)),
        Fx.Cloud(5, 0.4f, 0.45f, 0).Painted(Color.Hex(0xD9B583))));

    private static readonly Template GlassShards = new("GlassShards", () => Splinters(0xA3EDDD));
    private static readonly Template IceShards = new("IceShards", () => Splinters(0xBDEEFF));

    private static readonly Template LockBurst = new("LockBurst", () => Fx.Burst(essentials: 1,
        Fx.Debris(Fx.Ring, 7, 0.2f, 4.5f, 0.55f, 0).Painted(Color.Hex(0xE2DFEA)),
        Fx.Wave(1.2f, 0.22f, 0).Tinted(isLight: true)));

    private static Sorting IcePlace => new(Layers.Chips, 15);

    private static Template Tiles(string name, string art, Sorting place) => new(name, () => new Node(name).With(
        new MeshRenderer(),
        new SlotRenderer { material = new Material(Sprite.Load(art)), sorting = new(place.Layer, place.Order) }));

    /// <summary>Each layer is darker than the one below, and stands a little back from its edge.</summary>
    private static Template DirtSurface(int layer) => new($"DirtRenderer{layer}", () =>
    {
        var inset = DirtEdge + 0.025f * (layer - 1);
        var material = new Material(Sprite.Load($"board/dirt-{layer}"))
        {
            Atlas = Sprite.Load($"board/dirt-edge-{layer}"),
        };
        return new Node("Dirt").With(
            new MeshRenderer(),
            SlotRenderer.Bordered(material, new(Layers.Default, -30 + layer), DirtEdge, inset, EdgePiece));
    });

    /// <summary>A square of an edge's atlas, which has six columns and, from the top, three rows.</summary>
    private static Rect EdgePiece(int column, int row) => new(column / 6f, (2 - row) / 3f, 1 / 6f, 1 / 3f);

    private static Node Splinters(int color) => Fx.Burst(essentials: 1,
        Fx.Debris(Fx.Shard, 8, 0.28f, 4.2f, 0.55f, 0).Painted(Color.Hex(color)),
        Fx.Twinkles(Fx.Spark, 3, 0.4f, 0.5f, 0));

    private static Node Crumbs(int color) =>
        Fx.Burst(essentials: 1, Fx.Debris(Fx.Shard, 8, 0.26f, 4, 0.55f, 0).Painted(Color.Hex(color)));
}
