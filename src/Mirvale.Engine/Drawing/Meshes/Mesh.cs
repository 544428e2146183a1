namespace Mirvale.Engine;

/// <summary>Flat triangles. To change a mesh, assign its arrays: a change inside one goes unnoticed.</summary>
public sealed class Mesh(string name = "Mesh")
{
    public string Name { get; } = name;

    public Vector2[] Vertices { get; set => Change(ref field, value); } = [];

    /// <summary>Three vertex indices for each triangle, in the order of drawing. The winding does not matter.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    /// <summary>Each vertex's place in the material's texture, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2[] Uv { get; set => Change(ref field, value); } = [];

    /// <summary>
    /// Optional places in the material's atlas. Triangles that have one are cut from the atlas and drawn over the
    /// others, which are marked with <see cref="Interior"/>.
    /// </summary>
    public Vector2[] Uv2 { get; set => Change(ref field, value); } = [];

    /// <summary>Optional tints, one for each vertex.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    public static Vector2 Interior => new(-1, 0);

    internal int Version { get; private set; }

    public void Clear() => (Vertices, Triangles, Uv, Uv2, Colors) = ([], [], [], [], []);

    private void Change<T>(ref T[] slot, T[] value)
    {
        slot = value;
        Version++;
    }
}

/// <summary>What a mesh is covered with. Without a texture it is the plain tint.</summary>
public sealed record Material(Sprite? Texture = null)
{
    /// <summary>The border pieces that <see cref="Mesh.Uv2"/> points into; the texture, when there is none.</summary>
    public Sprite? Atlas { get; init; }

    public Color Tint { get; init; } = Color.White;

    /// <summary>Multiplies <see cref="Mesh.Uv"/>: at 0.5 the texture is twice as large.</summary>
    public Vector2 TextureScale { get; init; } = Vector2.One;

    /// <summary>Added to <see cref="Mesh.Uv"/> after the scale.</summary>
    public Vector2 TextureOffset { get; init; }

    /// <summary>Whether the texture repeats; otherwise its edge goes on.</summary>
    public bool IsTiled { get; init; } = true;
}
