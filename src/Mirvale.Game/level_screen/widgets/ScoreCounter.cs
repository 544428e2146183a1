/*
 * Moves a float towards the session's score each frame and rewrites the label only when the
 * rounded value changes.
 */
namespace Mirvale.LevelScreen;

/// <summary>A number that rolls towards the score.</summary>
public sealed class ScoreCounter : Component
{
    private const float BarsPerSecond = 0.3f;

    private float current;
    private int? _shown;

    public required Label label { get; init; }

    protected override void OnEnable()
    {
        // Starting at the score itself avoids a roll up from zero whenever the counter is enabled.
        current = SessionInfo.CurrentOrNull?.GetScore() ?? 0;
        Show();
    }

    protected override void OnUpdate()
    {
        if (SessionInfo.CurrentOrNull is not { } session) return;
        // The pace follows the level: with a third star at 10,000 points, the number rolls 3,000
        // points per unscaled second.
        var step = Time.UnscaledDelta * session.design.thirdStarScore * BarsPerSecond;
        current = Maths.MoveTowards(current, session.GetScore(), step);
        Show();
    }

    private void Show()
    {
        var rounded = (int)MathF.Round(current);
        if (rounded == _shown) return;
        _shown = rounded;
        label.Text = rounded.ToString();
    }
}
