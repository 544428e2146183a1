namespace Mirvale.Services;

/// <summary>Has the image of its node show a picture from the web.</summary>
public sealed class WebImage : Component
{
    public string imageURL { get; private set; } = "";

    /// <summary>Whether a downloaded picture goes into the cache.</summary>
    public bool cacheEnable { get; init; } = true;

    public void OnInitialise(string url, float width, float height)
    {
        imageURL = url;
        LoadWebImage.instance?.LoadImage(url, cacheEnable, Node.Require<Image>(), width, height);
    }
}
