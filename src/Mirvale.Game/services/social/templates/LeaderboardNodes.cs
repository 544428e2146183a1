/*
 * Builds the node tree of a level's leaderboard: a framed tray that scrolls sideways, and the
 * cards that go in it. Strip puts a Leaderboard component on the scrolling list and adds no cards
 * itself, while All pairs the template keys that Leaderboard declares with the methods that build
 * the cards. Item and Invite lay out the pieces and put LeaderboardItem or LeaderboardInvite on
 * the card's own node; Item also hands its component the parts to fill in.
 */
namespace Mirvale.Services;

/// <summary>The strip of a level's leaderboard and the cards that it is filled with.</summary>
public static class LeaderboardNodes
{
    public const float StripHeight = 200;

    private const float StripWidth = 1040;
    private const float FrameScale = 0.5f;
    private const float CardHeight = 136;
    private const float CardWidth = 370;
    private const float AvatarSize = 120;
    private const float TextLeft = AvatarSize + 20;

    /// <summary>
    /// The methods themselves are passed, so reading All builds no card.
    /// </summary>
    public static IEnumerable<Template> All =>
        [new(Leaderboard.InviteTemplate, Invite), new(Leaderboard.ItemTemplate, Item)];

    /// <summary>A tray of cards that scrolls sideways. It fills itself whenever it is shown.</summary>
    public static RectNode Strip()
    {
        // The width starts at 0 and comes from the cards through FitWidth.
        var list = new RectNode("List").Pivoted(Anchor.Left).At(Anchor.Left, 0, 0).Sized(0, CardHeight)
            .With(new RowLayout { Spacing = 14, Padding = new Insets(10, 0, 10, 0), FitWidth = true }, new Leaderboard());
        var frame = Sprite.Load("ui/popup-body");
        return new RectNode("Leaderboard").Sized(StripWidth, StripHeight)
            .With(new Image(frame) { BorderScale = FrameScale })
            .Holding(new RectNode("View").Filling(new Insets(24, 34, 24, 24))
                .With(new ScrollView { Content = list, Axes = ScrollAxes.Horizontal }, new Mask { CornerRadius = 28 })
                .Holding(list));
    }

    private static Node Item()
    {
        // Index 0 holds crown-1 and index 2 holds crown-3, so a place is its index plus one.
        Node[] crowns =
            [.. Enumerable.Range(1, 3).Select(place => Picture($"social/crown-{place}", 64, 55).Hidden())];
        foreach (var crown in crowns) ((RectNode)crown).At(Anchor.TopLeft, 30, -24).Turned(18);
        var place = Line("", Theme.OnColor(36, Theme.Teal), 48).At(0, 3);
        var badge = Picture("social/place", 56, 56).At(Anchor.BottomLeft, 28, 26).Holding(place);
        var avatar = OnlineNodes.Avatar(AvatarSize, "characters/kim-happy");
        var style = Theme.OnCream(36) with { Alignment = Anchor.Left };
        // Starts at 140 and is 370 - 140 - 16 = 214 wide, so it ends at 354. The score starts 54
        // further right to clear the star and is 160 wide, so it ends at 354 too.
        var name = Line("", style, CardWidth - TextLeft - 16).Pivoted(Anchor.Left).At(Anchor.Left, TextLeft, 26);
        var score = Line("", style with { Color = Theme.Coral.Shade }, CardWidth - TextLeft - 70)
            .Pivoted(Anchor.Left).At(Anchor.Left, TextLeft + 54, -28);

        return Picture("ui/card", CardWidth, CardHeight).With(new LeaderboardItem
        {
            crowns = crowns,
            placeLabel = place.Require<Label>(),
            placeBadge = badge,
            avatar = avatar.Require<UserAvatar>(),
            nameLabel = name.Require<Label>(),
            scoreLabel = score.Require<Label>(),
        }).Holding(
            SocialNodes.Framed(avatar, AvatarSize).At(Anchor.Left, AvatarSize / 2 + 4, -4),
            badge,
            name,
            Picture("ui/star", 46, 46).At(Anchor.Left, TextLeft + 24, -26),
            score).Holding(crowns);
    }

    private static Node Invite()
    {
        var face = ButtonFace(ButtonTone.Teal, 230, CardHeight).Holding(
            Picture("social/icon-invite", 70, 70).At(0, 26),
            Line(Term("invite"), ButtonTone.Teal.Type(38), 190).At(0, -34));
        // No click action is passed; LeaderboardInvite joins the button on its node.
        return Pressable("Invite", face, null).With(new LeaderboardInvite());
    }
}
