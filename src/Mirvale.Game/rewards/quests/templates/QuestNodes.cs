/*
 * Builds the nodes through which quests appear outside their own screen, and holds the data they
 * run on. Manager creates the canvas that carries the QuestManager, giving it the catalogue, the
 * rewards of each tier, the banner's parts and a set of stars. Banner returns its node and, in
 * BannerParts, the components whose content changes, so the manager need not search for them.
 * Button makes the entrance on the room screen, with gift pictures taken from QuestsScene so that
 * both places look alike.
 */
using static Mirvale.Rewards.AllQuests;
using static Mirvale.Rewards.RewardH.AllRewards;

namespace Mirvale.Rewards;

/// <summary>The quest service with its catalogue, rewards and banner, and the room screen's quest button.</summary>
public static class QuestNodes
{
    private const float BannerWidth = 960, BannerHeight = 300;
    private const float ButtonSize = 132;

    /// <summary>
    /// Starts 420 away from its place, overshoots by 20 and settles, in 0.45 seconds altogether.
    /// Both banner clips take their names from QuestManager's constants and must be registered as
    /// states on the banner's Animator.
    /// </summary>
    private static readonly Clip BannerIn = Clip(QuestManager.BannerIn)
        .FromOffset(0, 420).FromScale(0.9f).MoveY(-20, 0.3f, Ease.OutQuad).Scale(1.04f, 0.3f)
        .Then().MoveY(0, 0.15f, Ease.InOutSine).Scale(1, 0.15f, Ease.InOutSine);

    /// <summary>
    /// Pulls back by 24 first, against the direction in which it then leaves while fading.
    /// </summary>
    private static readonly Clip BannerOut = Clip(QuestManager.BannerOut)
        .MoveY(-24, 0.12f, Ease.OutQuad).Then().MoveY(420, 0.3f, Ease.InQuad).Fade(0, 0.3f);

    /// <summary>
    /// After the pause the pulse takes 0.46 seconds and returns to scale 1, so the badge beats
    /// about every two seconds.
    /// </summary>
    private static readonly Clip Beat = Clip("Beat")
        .Pause(1.6f).Scale(1.12f, 0.14f).Then().Scale(0.96f, 0.12f).Then().Scale(1, 0.2f, Ease.OutBack).Looping();

    public static Node Manager()
    {
        var banner = Banner(out var parts);
        // ToList is needed: the stars go to both the canvas and the manager, and a lazy sequence
        // would create new nodes each time it was read, so the manager would hold stars that are
        // not on the canvas.
        var stars = Enumerable.Range(0, 10).Select(_ => Picture("ui/star", 110, 110).Hidden()).ToList();
        // Lies exactly over the banner's star. That star is 110 in from the right edge, 480 - 110
        // = 370, and 4 above the middle of a banner placed at 420, which gives 424. Change this
        // together with the positions in Banner.
        var flight = new RectNode("FlyingStars").At(Anchor.Bottom, BannerWidth / 2 - 110, 424).Holding(stars);
        // Several rewards with the same star count form one tier, so 600 weekly stars bring gems
        // and two of FIREWORK. The gem entries leave rewardValue at 0 because their amount is
        // drawn. Day and week have three star counts each, as many as there are gift looks for
        // each kind.
        return Canvas.Create("QuestManager", new Sorting(Layers.Popups, 40)).Holding(banner, flight).With(
            new QuestManager
            {
                allQuestsInfo = Catalogue(),
                rewardsDailyQuests = [new(20, GEMS), new(60, GEMS), new(100, GEMS)],
                rewardsWeeklyQuests =
                [
                    new(200, GEMS), new(200, GLOVES, 1),
                    new(350, GEMS), new(350, HAMMER, 1),
                    new(600, GEMS), new(600, FIREWORK, 2),
                ],
                notificationCanvas = banner,
                notificationObject = banner.Require<Animator>(),
                shiny = parts.Shine,
                completedTaskText = parts.Title,
                dailyStarCountText = parts.StarCount,
                completedTaskDesc = parts.Description,
                questIcon = parts.Icon,
                flyingStars = stars,
            });
    }

    /// <summary>The room screen's round button into the quests, with the badge of a gift that waits.</summary>
    public static RectNode Button(Action open, out QuestButton badge, out Node newQuests)
    {
        // Its Image has no sprite yet; QuestButton receives the image together with the icons to
        // choose from.
        var gift = new RectNode("Gift").Sized(76, 76).At(Anchor.BottomRight, -18, 20).With(new Image()).Playing(Beat);
        var fresh = Picture("ui/badge", 64, 64).Named("NewQuests").At(Anchor.TopLeft, 10, -10).Hidden()
            .Holding(Line("!", Theme.OnColor(42, Theme.Red), 40).At(0, 3));
        var button = RoundButton("Quests", "ui/icon-quests", open, ButtonSize);
        // Both badges hang on the child named Face, which RoundButton has to provide: without it
        // Find gives null and this line throws.
        button.Find("Face")!.Holding(gift, fresh);
        // Looks 0 to 2 are the daily gifts and 3 to 5 the weekly ones, the same numbering that
        // QuestsScene.Build uses, so a tier's position in its list picks the matching picture.
        badge = button.Add(new QuestButton
        {
            giftIcon = gift.Require<Image>(),
            dailyIcons = [.. Enumerable.Range(0, 3).Select(look => QuestsScene.GiftArt(look))],
            weeklyIcons = [.. Enumerable.Range(3, 3).Select(look => QuestsScene.GiftArt(look))],
        });
        newQuests = fresh;
        return button;
    }

    private readonly record struct BannerParts(
        Label Title, Label Description, Label StarCount, Image Icon, Shine Shine);

    /// <summary>Slides up over the bottom of the room screen and says which quests are done.</summary>
    private static RectNode Banner(out BannerParts parts)
    {
        // Spans 185 to 745 across the banner, which leaves it between the tile, ending at 185, and
        // the star, starting at 785.
        var title = Line("", Theme.OnColor(54, Theme.Coral), 560).At(Anchor.Left, 465, 40);
        var description = new RectNode("Description").Sized(560, 90).At(Anchor.Left, 465, -40)
            .With(new Label("", Theme.Small) { Wraps = true, MinSize = Theme.SmallestType });
        var count = Line("", Theme.OnColor(40, Theme.Gold), 110).At(0, 2);
        var icon = new RectNode("Icon").Sized(120, 120).At(0, 8).With(new Image { Mode = ImageMode.Fit });
        var stars = Picture("ui/star", 130, 130).At(Anchor.Right, -110, 4).Holding(count);
        var body = Picture("ui/popup-body", BannerWidth, BannerHeight).Named("Body")
            .With(new Shine { Duration = 0.9f }, out var shine)
            .Holding(
                Picture("home/tile", 150, 170).At(Anchor.Left, 110, 6).Holding(icon),
                title, description, stars);
        // The animator and the button sit on the outer node, so the whole banner moves as one and
        // can be pressed anywhere. Manager also looks for the Animator on this very node.
        var node = new RectNode("QuestBanner").Sized(BannerWidth, BannerHeight).At(Anchor.Bottom, 0, 420)
            .With(
                new Animator().State(BannerIn).State(BannerOut),
                new Button(() => QuestManager.Required.OnClickNotification()))
            .Holding(body).Hidden();
        parts = new BannerParts(
            title.Require<Label>(), description.Require<Label>(), count.Require<Label>(), icon.Require<Image>(), shine);
        return node;
    }

    /// <summary>
    /// Each entry gives the kind, the icon, the name of its text and the target. Two numbers are a
    /// range, as 3 to 6 for SPEND_MONEY_RANGE; a single one is a fixed target, as 90 for
    /// SPEND_GEMS_RANGE; with none the target is 1.
    /// </summary>
    private static QuestInfo[] Catalogue() =>
    [
        Rare(SPEND_GEMS_RANGE, "ui/gem", "spendGems", 90),
        Common(SPEND_MONEY_RANGE, "ui/coin", "spendCoins", 3, 6),
        Rare(SHARE_GAME, "ui/icon-share", "shareGame"),
        Common(UNLOCK_FURNITURE_RANGE, "menu/cushion", "buyFurniture", 2, 3),
        Common(USE_HEADSTART_BOOSTER, "pieces/red-bomb", "useHeadstartBooster"),
        Common(MAKE_IN_APP_PURCHASE, "ui/gem", "makePurchase"),
        Common(CREATE_BOOSTERS_IN_LEVEL, "pieces/blue-rocket", "createBoosters", 15, 30),
        Common(CLEAR_LEVELS_IN_ROW, "ui/icon-trophy", "clearLevelsInRow"),
        Common(CLEAR_LEVELS_WITH_QUIT, "ui/star", "clearLevels", 4, 8),
        Common(EARN_MONEY, "ui/coin", "earnCoins", 3, 6),
        Common(WATCH_AD_FOR_2X_REWARD, "ui/icon-video", "doubleReward"),
        Common(FEEDBACK, "ui/icon-rate", "giveFeedback"),
        Common(COLLECT_DAILY_LOGIN_BONUS, "ui/check", "collectDailyBonus"),
        Rare(COMPLETE_ROOM, "ui/icon-home", "completeRoom"),
        Common(USE_BOOSTER_IN_MATCH_THREE, "ui/icon-paw", "useBooster"),
        Common(USE_HEADSTART_BOOSTER_IN_COMBINATION, "pieces/rainbow-cake", "useHeadstartBoostersTogether"),
        Rare(PURCHASE_BOOSTER, "ui/icon-paw", "findBooster"),
        Common(EARN_GEMS, "ui/gem", "earnGems", 20, 25),
        Rare(EARN_INFINITE_LIVES, "ui/heart", "earnInfiniteLives"),
        Rare(EARN_HEADSTART_BOOSTERS, "pieces/green-line-h", "earn1HeadstartBoosterInRewards"),
        Rare(EARN_MAGIC_BOOSTERS, "ui/icon-paw", "earnMagicBooster"),
        Rare(PURCHASE_3_HEADSTART_BOOSTERS, "pieces/purple-bomb", "purchaseHeadstartPack"),
        Rare(PURCHASE_MAGICAL_BOOSTER, "ui/icon-paw", "purchaseBooster"),
        Common(GET_FURNITURE_BONUS, "menu/basket", "furnitureBonus"),
    ];

    /// <summary>
    /// Callers give the highest target itself, but it is stored as an upper bound that is not
    /// reached: 3 and 6 become 3 and 7, and the defaults become 1 and 2, which leaves only 1.
    /// </summary>
    private static QuestInfo Common(AllQuests kind, string icon, string text, int least = 1, int most = 1) =>
        new(kind, Sprite.Load(icon), text, least, most + 1);

    /// <summary>A quest that costs gems, or waits for a chance that does not come every day.</summary>
    private static QuestInfo Rare(AllQuests kind, string icon, string text, int target = 1) =>
        Common(kind, icon, text, target, target) with { strictlyDontRepeat = true };
}
