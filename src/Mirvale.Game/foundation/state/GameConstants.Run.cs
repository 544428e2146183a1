namespace Mirvale.Foundation;

// Values that screens hand to each other during one run. None of them is stored.
public sealed partial class GameConstants
{
    /// <summary>The menu has shown its loading panel.</summary>
    public static bool showedInitialLoading
    {
        get => s_showedInitialLoading.Value;
        set => s_showedInitialLoading.Value = value;
    }

    private static readonly AppLocal<bool> s_showedInitialLoading = new();

    // What the next flying reward grants when it lands

    public static ERewardType rewardType { get => s_rewardType.Value; set => s_rewardType.Value = value; }
    private static readonly AppLocal<ERewardType> s_rewardType = new();
    public static int winCounter { get => s_winCounter.Value; set => s_winCounter.Value = value; }
    private static readonly AppLocal<int> s_winCounter = new();
    public static int heartCounter { get => s_heartCounter.Value; set => s_heartCounter.Value = value; }
    private static readonly AppLocal<int> s_heartCounter = new();
    public static int itemCounter { get => s_itemCounter.Value; set => s_itemCounter.Value = value; }
    private static readonly AppLocal<int> s_itemCounter = new();
    public static int gamewin { get => s_gamewin.Value; set => s_gamewin.Value = value; }
    private static readonly AppLocal<int> s_gamewin = new();

    // The level in progress

    public static BombBoosts bombBoost1 { get => s_bombBoost1.Value; set => s_bombBoost1.Value = value; }
    private static readonly AppLocal<BombBoosts> s_bombBoost1 = new();
    public static BombBoosts bombBoost2 { get => s_bombBoost2.Value; set => s_bombBoost2.Value = value; }
    private static readonly AppLocal<BombBoosts> s_bombBoost2 = new();
    public static BombBoosts bombBoost3 { get => s_bombBoost3.Value; set => s_bombBoost3.Value = value; }
    private static readonly AppLocal<BombBoosts> s_bombBoost3 = new();
    public static int boostersCount { get => s_boostersCount.Value; set => s_boostersCount.Value = value; }
    private static readonly AppLocal<int> s_boostersCount = new();

    /// <summary>How often extra moves were bought in this level.</summary>
    public static int moveMovesCount { get => s_moveMovesCount.Value; set => s_moveMovesCount.Value = value; }
    private static readonly AppLocal<int> s_moveMovesCount = new();

    /// <summary>The offer of extra moves is about a timer that ran out.</summary>
    public static bool showTimerMildFail { get => s_showTimerMildFail.Value; set => s_showTimerMildFail.Value = value; }
    private static readonly AppLocal<bool> s_showTimerMildFail = new();

    public static bool watchingAdFor3Moves
    {
        get => s_watchingAdFor3Moves.Value;
        set => s_watchingAdFor3Moves.Value = value;
    }

    private static readonly AppLocal<bool> s_watchingAdFor3Moves = new();
    public static bool successAdFor3Moves
    {
        get => s_successAdFor3Moves.Value;
        set => s_successAdFor3Moves.Value = value;
    }

    private static readonly AppLocal<bool> s_successAdFor3Moves = new();
    public static bool beenWaiting { get => s_beenWaiting.Value; set => s_beenWaiting.Value = value; }
    private static readonly AppLocal<bool> s_beenWaiting = new();

    // This visit to a room

    public static int completedMatch3LevelsWOQuitting
    {
        get => s_completedMatch3LevelsWOQuitting.Value;
        set => s_completedMatch3LevelsWOQuitting.Value = value;
    }

    private static readonly AppLocal<int> s_completedMatch3LevelsWOQuitting = new();

    /// <summary>Furniture has been bought since the room scene started.</summary>
    public static bool isSameSession { get => s_isSameSession.Value; set => s_isSameSession.Value = value; }
    private static readonly AppLocal<bool> s_isSameSession = new();

    public static bool catInvitedInSameSession
    {
        get => s_catInvitedInSameSession.Value;
        set => s_catInvitedInSameSession.Value = value;
    }

    private static readonly AppLocal<bool> s_catInvitedInSameSession = new();
    public static bool justPurchasedFurniture
    {
        get => s_justPurchasedFurniture.Value;
        set => s_justPurchasedFurniture.Value = value;
    }

    private static readonly AppLocal<bool> s_justPurchasedFurniture = new();
    public static List<string> costumePurchasedInSameSession => s_costumePurchasedInSameSession.Value;
    private static readonly AppLocal<List<string>> s_costumePurchasedInSameSession = new(() => []);
    public static List<string> emoticonPurchasedInSameSession => s_emoticonPurchasedInSameSession.Value;
    private static readonly AppLocal<List<string>> s_emoticonPurchasedInSameSession = new(() => []);
    public static bool visitingAssetBundleRoom
    {
        get => s_visitingAssetBundleRoom.Value;
        set => s_visitingAssetBundleRoom.Value = value;
    }

    private static readonly AppLocal<bool> s_visitingAssetBundleRoom = new();

    /// <summary>The name editor is open for a room's cat, and not for the room itself.</summary>
    public static bool isChangingCatName { get => s_isChangingCatName.Value; set => s_isChangingCatName.Value = value; }
    private static readonly AppLocal<bool> s_isChangingCatName = new();

    public static int changingNameForRoom
    {
        get => s_changingNameForRoom.Value;
        set => s_changingNameForRoom.Value = value;
    }

    private static readonly AppLocal<int> s_changingNameForRoom = new();
}
