namespace Mirvale.Home;

/// <summary>
/// The map's own view. A world has one real camera, and that is the level's, so this one looks at the map by moving
/// and scaling the map's content instead.
/// </summary>
public sealed class MapCamera(Node content)
{
    /// <summary>The point of the map, in its own units, that is in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the height of the view, in the map's units.</summary>
    public float Size { get; set; } = Camera.DefaultHalfHeight;

    public float PixelsPerUnit => Screen.Height / (2 * Size);

    public Vector2 PlaceOf(Node onMap) => content.WorldToLocal(onMap.Position);

    /// <summary>How many pixels above the bottom of the screen something is.</summary>
    public float HeightOf(Node onMap) => (PlaceOf(onMap).Y - Position.Y) * PixelsPerUnit + Screen.Height / 2f;

    public void PlaceContent()
    {
        var middle = Screen.ToWorld(Screen.Size / 2);
        var scale = (middle.Y - Screen.ToWorld(Vector2.Zero).Y) / Size;
        (content.Position, content.LocalScale) = (middle - Position * scale, new Vector2(scale));
    }
}
