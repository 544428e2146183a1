namespace Mirvale.Services;

/// <summary>
/// The players ranked by their best score on the selected level, rebuilt whenever the list is shown: the invitation
/// first, then one player after another.
/// </summary>
public sealed class Leaderboard : Component
{
    public const string InviteTemplate = "LeaderboardInvite";
    public const string ItemTemplate = "LeaderboardItem";

    private const float RowSeconds = 0.1f;
    private const float PopSeconds = 0.25f;

    /// <summary>The players as they stand on the level, best first; none who has not scored on it.</summary>
    public static List<User> Ranked(int level) =>
        [.. (Online.instance?.players ?? []).Where(player => player.GetScore(level) > 0)
            .OrderByDescending(player => player.GetScore(level))];

    protected override void OnEnable()
    {
        StopRoutines();
        StartRoutine(Loading());
    }

    private Routine Loading()
    {
        Node.GetAbove<ScrollView>()?.Offset = Vector2.Zero;
        Node.DestroyChilds();
        yield return Wait.Until(() => Online.instance is not { mode: FacebookMode.NA or FacebookMode.Processing });

        var level = LevelDesign.selected?.number ?? 0;
        var players = Ranked(level);
        if (players.Count == 0) yield break;

        Row(InviteTemplate);
        foreach (var (place, player) in players.Index())
        {
            Row(ItemTemplate)?.Require<LeaderboardItem>().Set(player, place);
            yield return Wait.RealSeconds(RowSeconds);
        }
    }

    private Node? Row(string template)
    {
        if (Content.GetItem(template) is not { } row) return null;
        row.SetParent(Node);
        row.Reset();
        row.LocalScale = Vector2.Zero;
        row.TweenScale(1, PopSeconds).Eased(Ease.OutBack).Unscaled();
        return row;
    }
}
