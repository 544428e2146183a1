namespace Mirvale.Home;

/// <summary>A room's pictures in its own colours, under the names that its file gives them.</summary>
public sealed class ImagesLibrary : Component
{
    public required IReadOnlyDictionary<string, Sprite> allFurnitures { get; init; }

    public Sprite? GetSpriteByName(string name) => allFurnitures.GetValueOrDefault(name);

    /// <summary>A drawing is sharp at every size, so it is its own thumbnail.</summary>
    public Sprite? GetThumbnailByName(string name) => GetSpriteByName(name);
}
