namespace Mirvale.Services;

/// <summary>
/// The one way to the store page, the platform's sign-in and leaderboards, notification bookkeeping and permissions.
/// This edition has no sign-in, no leaderboard of the platform's and asks for no permission, so those calls answer
/// as stated and do nothing, and callers need not ask which platform they run on. Reminders themselves are left with
/// the system by <see cref="TavNotificationHandler"/>.
/// </summary>
public static class ServicesHelper
{
    private const string ScheduledIdPrefix = "not_";

    /// <summary>Whether there is a store page; without one, the buttons that would open it are hidden.</summary>
    public static bool HasStorePage => GameSettings.Current.StorePageLink != "";

    public static bool IsAuthenticated => false;

    /// <summary>Whether the platform keeps a leaderboard; without one, the buttons that would show it are hidden.</summary>
    public static bool HasLeaderboard => false;

    /// <summary>
    /// Offers the game's store page. False when there is none: then nothing opens, and a caller that would wait for
    /// the player's return goes on at once. Otherwise the game gets its focus back when the sheet closes.
    /// </summary>
    public static bool OpenStoreForReview()
    {
        if (!HasStorePage) return false;
        OutsideSheet.OpenPage(Localization.Translate("rate"), GameSettings.Current.StorePageLink);
        return true;
    }

    /// <summary>Any app id leads to the game's own page.</summary>
    public static bool OpenStoreLink(string appId) => OpenStoreForReview();

    /// <summary>The platform's id under which a notification was scheduled; empty when none was.</summary>
    public static string GetNotificationID(string id) => Prefs.GetString(ScheduledIdPrefix + id);

    public static void SignIn()
    {
    }

    public static void AuthenticateUser()
    {
    }

    public static void ShowLeaderboard()
    {
    }
}
