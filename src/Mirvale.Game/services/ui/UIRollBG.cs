namespace Mirvale.Services;

/// <summary>Gives the image on its node one of several backgrounds, at random.</summary>
public sealed class UIRollBG : Component
{
    private const string Fallback = "backgrounds/bg_yellow";

    /// <summary>Names of pictures in content/art, such as "menu/sunset".</summary>
    public IReadOnlyList<string> resourcePath { get; init; } = [];

    protected override void OnStart()
    {
        var randomPath = resourcePath.Count == 0 ? Fallback : resourcePath[Rng.Looks.Range(0, resourcePath.Count)];
        Node.Get<Image>()?.Sprite = Sprite.Load(randomPath);
    }
}
