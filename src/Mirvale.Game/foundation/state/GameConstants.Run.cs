namespace Mirvale.Foundation;

// Values that screens hand to each other during one run. None of them is stored.
public sealed partial class GameConstants
{
    /// <summary>The menu has shown its loading panel.</summary>
    public static bool showedInitialLoading { get; set; }

    // What the next flying reward grants when it lands

    public static ERewardType rewardType { get; set; }
    public static int winCounter { get; set; }
    public static int heartCounter { get; set; }
    public static int itemCounter { get; set; }
    public static int gamewin { get; set; }

    // The level in progress

    public static BombBoosts bombBoost1 { get; set; }
    public static BombBoosts bombBoost2 { get; set; }
    public static BombBoosts bombBoost3 { get; set; }
    public static int boostersCount { get; set; }

    /// <summary>How often extra moves were bought in this level.</summary>
    public static int moveMovesCount { get; set; }

    /// <summary>The offer of extra moves is about a timer that ran out.</summary>
    public static bool showTimerMildFail { get; set; }

    public static bool watchingAdFor3Moves { get; set; }
    public static bool successAdFor3Moves { get; set; }
    public static bool beenWaiting { get; set; }

    // This visit to a room

    public static int completedMatch3LevelsWOQuitting { get; set; }

    /// <summary>Furniture has been bought since the room scene started.</summary>
    public static bool isSameSession { get; set; }

    public static bool catInvitedInSameSession { get; set; }
    public static bool justPurchasedFurniture { get; set; }
    public static List<string> costumePurchasedInSameSession { get; } = [];
    public static List<string> emoticonPurchasedInSameSession { get; } = [];
    public static bool visitingAssetBundleRoom { get; set; }

    /// <summary>The name editor is open for a room's cat, and not for the room itself.</summary>
    public static bool isChangingCatName { get; set; }

    public static int changingNameForRoom { get; set; }
}
