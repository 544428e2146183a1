namespace Mirvale.Foundation;

/// <summary>
/// One showing of the clip that stands in for a phone's rewarded videos. Like those, it has to be loaded first, plays
/// once, and takes the focus from the game while it does.
/// </summary>
public sealed class RewardedVideo
{
    private RewardedVideo()
    {
    }

    public bool CanShow { get; private set; } = true;

    public static Routine Load(Action<RewardedVideo> onLoaded)
    {
        yield return Wait.NextFrame;
        onLoaded(new RewardedVideo());
    }

    /// <param name="onClosed">Told, once the game has the focus back, whether the clip was watched to its end.</param>
    public void Show(Action<bool> onClosed)
    {
        CanShow = false;
        var wasWatched = false;
        Outside.Open(new("Video", () => VideoScene.Build(() => wasWatched = true)), () => onClosed(wasWatched));
    }
}
