/*
 * Polls the running session each frame, fills the image by the score's share of the third star,
 * and raises a shared event when the star count grows.
 */
namespace Mirvale.LevelScreen;

/// <summary>Fills towards the third star, and announces each star once.</summary>
public sealed class ScoreBar : Component
{
    public static Event<StarType> onStarGet => s_onStarGet.Value;
    private static readonly AppLocal<Event<StarType>> s_onStarGet = new(() => new());

    private int current;

    public required Image image { get; init; }

    /// <summary>
    /// Stars already held when the bar is enabled count as announced, so only later ones raise the
    /// event.
    /// </summary>
    protected override void OnEnable() => current = SessionInfo.CurrentOrNull?.GetStarCount() ?? 0;

    protected override void OnUpdate()
    {
        if (SessionInfo.CurrentOrNull is not { } session) return;

        image.FillAmount = session.design.ShareOfBar(session.GetScore());
        if (current >= session.GetStarCount()) return;
        current = session.GetStarCount();
        onStarGet.Invoke(session.GetStar());
    }
}
