namespace Mirvale.Foundation;

// Values that screens hand to each other during one run. None of them is stored. Each app has its own, and each
// property answers a reference to the running app's, so that it is read and assigned like a field.
public sealed partial class GameConstants
{
    /// <summary>The menu has shown its loading panel.</summary>
    public static ref bool showedInitialLoading => ref s_showedInitialLoading.Value;
    private static readonly AppLocal<bool> s_showedInitialLoading = new();

    // What the next flying reward grants when it lands

    public static ref ERewardType rewardType => ref s_rewardType.Value;
    private static readonly AppLocal<ERewardType> s_rewardType = new();
    public static ref int winCounter => ref s_winCounter.Value;
    private static readonly AppLocal<int> s_winCounter = new();
    public static ref int heartCounter => ref s_heartCounter.Value;
    private static readonly AppLocal<int> s_heartCounter = new();
    public static ref int itemCounter => ref s_itemCounter.Value;
    private static readonly AppLocal<int> s_itemCounter = new();
    public static ref int gamewin => ref s_gamewin.Value;
    private static readonly AppLocal<int> s_gamewin = new();

    // The level in progress

    public static ref BombBoosts bombBoost1 => ref s_bombBoost1.Value;
    private static readonly AppLocal<BombBoosts> s_bombBoost1 = new();
    public static ref BombBoosts bombBoost2 => ref s_bombBoost2.Value;
    private static readonly AppLocal<BombBoosts> s_bombBoost2 = new();
    public static ref BombBoosts bombBoost3 => ref s_bombBoost3.Value;
    private static readonly AppLocal<BombBoosts> s_bombBoost3 = new();
    public static ref int boostersCount => ref s_boostersCount.Value;
    private static readonly AppLocal<int> s_boostersCount = new();

    /// <summary>How often extra moves were bought in this level.</summary>
    public static ref int moveMovesCount => ref s_moveMovesCount.Value;
    private static readonly AppLocal<int> s_moveMovesCount = new();

    /// <summary>The offer of extra moves is about a timer that ran out.</summary>
    public static ref bool showTimerMildFail => ref s_showTimerMildFail.Value;
    private static readonly AppLocal<bool> s_showTimerMildFail = new();

    public static ref bool watchingAdFor3Moves => ref s_watchingAdFor3Moves.Value;
    private static readonly AppLocal<bool> s_watchingAdFor3Moves = new();
    public static ref bool successAdFor3Moves => ref s_successAdFor3Moves.Value;
    private static readonly AppLocal<bool> s_successAdFor3Moves = new();
    public static ref bool beenWaiting => ref s_beenWaiting.Value;
    private static readonly AppLocal<bool> s_beenWaiting = new();

    // This visit to a room

    public static ref int completedMatch3LevelsWOQuitting => ref s_completedMatch3LevelsWOQuitting.Value;
    private static readonly AppLocal<int> s_completedMatch3LevelsWOQuitting = new();

    /// <summary>Furniture has been bought since the room scene started.</summary>
    public static ref bool isSameSession => ref s_isSameSession.Value;
    private static readonly AppLocal<bool> s_isSameSession = new();

    public static ref bool catInvitedInSameSession => ref s_catInvitedInSameSession.Value;
    private static readonly AppLocal<bool> s_catInvitedInSameSession = new();
    public static ref bool justPurchasedFurniture => ref s_justPurchasedFurniture.Value;
    private static readonly AppLocal<bool> s_justPurchasedFurniture = new();
    public static List<string> costumePurchasedInSameSession => s_costumePurchasedInSameSession.Value;
    private static readonly AppLocal<List<string>> s_costumePurchasedInSameSession = new(() => []);
    public static List<string> emoticonPurchasedInSameSession => s_emoticonPurchasedInSameSession.Value;
    private static readonly AppLocal<List<string>> s_emoticonPurchasedInSameSession = new(() => []);
    public static ref bool visitingAssetBundleRoom => ref s_visitingAssetBundleRoom.Value;
    private static readonly AppLocal<bool> s_visitingAssetBundleRoom = new();

    /// <summary>The name editor is open for a room's cat, and not for the room itself.</summary>
    public static ref bool isChangingCatName => ref s_isChangingCatName.Value;
    private static readonly AppLocal<bool> s_isChangingCatName = new();

    public static ref int changingNameForRoom => ref s_changingNameForRoom.Value;
    private static readonly AppLocal<int> s_changingNameForRoom = new();
}
