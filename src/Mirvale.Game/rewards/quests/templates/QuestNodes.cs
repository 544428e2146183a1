using static Mirvale.Rewards.AllQuests;
using static Mirvale.Rewards.RewardH.AllRewards;

namespace Mirvale.Rewards;

/// <summary>The quest service with its catalogue and its rewards.</summary>
public static class QuestNodes
{
    public static Node Manager() => new Node("QuestManager").With(new QuestManager
    {
        allQuestsInfo = Catalogue(),
        rewardsDailyQuests = [new(20, GEMS), new(60, GEMS), new(100, GEMS)],
        rewardsWeeklyQuests =
        [
            new(200, GEMS), new(200, GLOVES, 1),
            new(350, GEMS), new(350, HAMMER, 1),
            new(600, GEMS), new(600, FIREWORK, 2),
        ],
    });

    // Targets are set for a day of about eight won levels, each of which pays one coin. Twenty entries are open on any
    // day, so the eleven slots can be filled as long as no more than nine of them are rare.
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

    private static QuestInfo Common(AllQuests kind, string icon, string text, int least = 1, int most = 1) =>
        new(kind, Sprite.Load(icon), text, least, most + 1);

    /// <summary>A quest that costs gems, or waits for a chance that does not come every day.</summary>
    private static QuestInfo Rare(AllQuests kind, string icon, string text, int target = 1) =>
        Common(kind, icon, text, target, target) with { strictlyDontRepeat = true };
}
