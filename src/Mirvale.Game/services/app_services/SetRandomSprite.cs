/*
 * Draws one sprite at creation and puts it on the node's Image or SpriteRenderer, as target says;
 * if the draw yields none, the node keeps its picture.
 */
namespace Mirvale.Services;

/// <summary>Gives its node one of several pictures, drawn by lot.</summary>
public sealed class SetRandomSprite : Component
{
    public enum Target
    {
        Sprite,
        Image,
    }

    public Target target { get; init; }
    public IReadOnlyList<Sprite> sprites { get; init; } = [];

    protected override void OnCreate()
    {
        if (Rng.Looks.Pick(sprites) is not { } sprite) return;
        if (target == Target.Image) Node.Require<Image>().Sprite = sprite;
        else Node.Require<SpriteRenderer>().Sprite = sprite;
    }
}
