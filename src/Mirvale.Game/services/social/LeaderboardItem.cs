namespace Mirvale.Services;

/// <summary>One player on a level's leaderboard: a crown or a place, the picture, the name and the best score.</summary>
public sealed class LeaderboardItem : Component
{
    /// <summary>The marks of the first places, the first place's first.</summary>
    public required IReadOnlyList<Node> crowns { get; init; }

    public required Label placeLabel { get; init; }

    /// <summary>What the place number stands on; it goes with the number.</summary>
    public Node? placeBadge { get; init; }
    public required UserAvatar avatar { get; init; }
    public required Label scoreLabel { get; init; }
    public required Label nameLabel { get; init; }

    /// <param name="place">From 0 for the first.</param>
    public void Set(User user, int place)
    {
        var crowned = place < crowns.Count;
        foreach (var (index, crown) in crowns.Index())
        {
            if (index == place) crown.Active = true;
            else crown.Destroy();
        }
        var number = placeBadge ?? placeLabel.Node;
        if (crowned) number.Destroy();
        else
        {
            number.Active = true;
            placeLabel.Text = $"{place + 1}";
        }

        avatar.facebookUserID = user.facebookID;
        avatar.Refresh();
        nameLabel.Text = user is CurrentUser && Online.instance is { } online ? online.me.name : user.name;
        scoreLabel.Text = $"{user.GetScore(LevelDesign.selected?.number ?? 0)}";
    }
}
