namespace Mirvale.Board;

/// <summary>
/// Draws an area of cells as one surface with a border around it. The material's texture is tiled over the cells and
/// the border is cut from its atlas. Lengths are in cells; cell (0, 0) has its lower left corner on the node.
/// </summary>
public sealed partial class SlotRenderer : ILiveContent
{
    public Mesh? mesh { get; private set; }
    public Material? material { get; init; }

    /// <summary>Whether <see cref="material"/> replaces that of the node's mesh renderer.</summary>
    public bool rewriteMaterial { get; init; } = true;

    public SortingLayerAndOrder sorting { get; set; }
    public List<int2> slots { get; private set; } = [];

    // How far each outer edge of the area is pulled inwards.
    public float offsetLeft { get; init; }
    public float offsetRight { get; init; }
    public float offsetTop { get; init; }
    public float offsetBottom { get; init; }

    // The thickness of the border. A side without any has no strip and no corners.
    public float sizeLeft { get; init; }
    public float sizeRight { get; init; }
    public float sizeTop { get; init; }
    public float sizeBottom { get; init; }

    // The atlas's outer corners, inner corners and strips. The lookups below say which piece shows which.
    public Rect oTL { get; init; }
    public Rect oTR { get; init; }
    public Rect oBL { get; init; }
    public Rect oBR { get; init; }
    public Rect iTL { get; init; }
    public Rect iTR { get; init; }
    public Rect iBL { get; init; }
    public Rect iBR { get; init; }
    public Rect BL { get; init; }
    public Rect BR { get; init; }
    public Rect BB { get; init; }
    public Rect BT { get; init; }

    private MeshRenderer Drawing => field ??= Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer());

    /// <summary>Draws these cells, each of which may be listed only once.</summary>
    public void Rebuild(IEnumerable<int2> positions)
    {
        slots = [.. positions];
        Rebuild();
    }

    public void Rebuild()
    {
        mesh ??= new Mesh(Node.Name + "_SRMesh");
        mesh.Clear();
        new Outline(this).WriteTo(mesh);

        Drawing.Mesh = mesh;
        Drawing.Sorting = sorting;
        if (rewriteMaterial) Drawing.Material = material;
    }

    public void Clear() => Rebuild([]);

    public Rect OuterCornerRect(Side side) => OfCorner(side, oBR, oBL, oTL, oTR);

    public Rect InnerCornerRect(Side side) => OfCorner(side, iTL, iTR, iBR, iBL);

    /// <summary>The image of the strip that has the area on that side of it.</summary>
    public Rect BorderRect(Side side) =>
        side.IsStraight() ? OfEdge(side, BR, BT, BL, BB) : throw new ArgumentException("The side is not straight");

    public float BorderSize(Side side) => OfEdge(side, sizeRight, sizeTop, sizeLeft, sizeBottom);

    private float Offset(Side side) => OfEdge(side, offsetRight, offsetTop, offsetLeft, offsetBottom);

    private static T OfEdge<T>(Side side, T right, T top, T left, T bottom) where T : struct => side switch
    {
        Side.Right => right,
        Side.Top => top,
        Side.Left => left,
        Side.Bottom => bottom,
        _ => default,
    };

    private static Rect OfCorner(Side side, Rect topRight, Rect topLeft, Rect bottomLeft, Rect bottomRight) =>
        side switch
        {
            Side.TopRight => topRight,
            Side.TopLeft => topLeft,
            Side.BottomLeft => bottomLeft,
            Side.BottomRight => bottomRight,
            _ => throw new ArgumentException("The side is straight"),
        };
}
