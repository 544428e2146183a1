namespace Mirvale.LevelScreen;

/// <summary>A star of the score bar, which pops up when it is earned.</summary>
public sealed class ScoreBarStar : Component
{
    public StarType starType { get; init; }
    public required ClipPlayer anim { get; init; }
    public required Image image { get; init; }

    public bool filled { get; private set; }

    protected override void OnEnable()
    {
        image.Enabled = filled = SessionInfo.CurrentOrNull?.GetStar() >= starType;
        ScoreBar.onStarGet.AddListener(OnStarGet);
    }

    protected override void OnDisable() => ScoreBar.onStarGet.RemoveListener(OnStarGet);

    private void OnStarGet(StarType star)
    {
        // One blast can pass two stars, and only the higher one is announced.
        if (filled || star < starType) return;
        image.Enabled = filled = true;
        anim.Play(anim.DefaultClip!);
    }
}
