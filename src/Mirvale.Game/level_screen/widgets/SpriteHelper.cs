namespace Mirvale.LevelScreen;

/// <summary>The marker on a piece that tells which special piece its group would leave.</summary>
public sealed class SpriteHelper : Component
{
    public required SpriteRenderer renderer { get; init; }

    /// <summary>Shows a picture, or with none takes the marker away.</summary>
    public void SetTeture(Sprite? texture)
    {
        renderer.Sprite = texture;
        renderer.Node.Active = texture is not null;
    }
}
