namespace Mirvale.Foundation;

/// <summary>Shows one of several pictures in its node's image.</summary>
public sealed class LoadingImages : Component
{
    public required IReadOnlyList<Sprite> images { get; init; }

    protected override void OnStart()
    {
        if (Rng.Looks.Pick(images) is { } picture) Node.Require<Image>().Sprite = picture;
    }
}
