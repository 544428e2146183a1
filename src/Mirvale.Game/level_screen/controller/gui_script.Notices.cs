/*
 * Switches panel nodes over the level on and off. A notification hides itself through a delayed
 * call, while the permission question and the no-video notice stay up until a method here is
 * called to close them.
 */
namespace Mirvale.LevelScreen;

// Short messages over the level.
public sealed partial class gui_script
{
    private const string AskedPermissionKey = "AskedPermission";
    private const float NotificationSeconds = 2;

    public required Node notificationPanel { get; init; }
    public required Label nofiticationText { get; init; }
    public required Node notificationPermissionPanel { get; init; }
    public required Node noVideoPanel { get; init; }

    /// <summary>The row of hearts that follows a lost level.</summary>
    public required Node livesPanel { get; init; }

    public required Button watchAdFor3MovesButton { get; init; }

    public void ShowNotification(string msg)
    {
        nofiticationText.Text = msg;
        notificationPanel.Active = true;
        // Without an audio manager the message still shows, only silently.
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.FIVEMOVESLEFT);
        CallAfter(NotificationSeconds, HideNotification);
    }

    public void HideNotification() => notificationPanel.Active = false;

    /// <summary>Asks once in the life of an installation.</summary>
    public void ShowNotificationPermission()
    {
        // Tests only that the key exists, so a stored 0 would silence the question just as 1 does.
        if (Prefs.Has(AskedPermissionKey)) return;
        notificationPermissionPanel.Active = true;
        // Marked on showing, not on answering, so a question left unanswered does not come back
        // either.
        Saved.Set(AskedPermissionKey, 1);
    }

    public void AcceptNotification() => notificationPermissionPanel.Active = false;

    public void DeclinePermission() => notificationPermissionPanel.Active = false;

    public void ShowNoVideoNotice(bool show) => noVideoPanel.Active = show;
}
