/*
 * Photographs the consent form and then five moments of a rewarded clip. Consent is given before
 * the menu is reached and the clip started.
 */
namespace Mirvale.Tools;

/// <summary>The form that asks for consent to videos, and the rewarded clip.</summary>
public static class VideoTours
{
    public static IEnumerable<Tour> All => [new("video", Video)];

    private static void Video(Album album)
    {
        var settings = SettingsFile.Shipped() with { AdConsentRequired = true };
        var game = album.Boot(album.Setup.Returning() with { Settings = settings });
        album.Snap("consent", after: 1);
        game.Click("consent_yes");
        game.ReachMenu();

        AdsManager.Required.showRewardedAdVideo();
        // The waits add up, with the title at about 4.7 s, so changing one shifts all later shots.
        album.Snap("first-header", after: 0.85f);
        album.Snap("second-header", after: 0.8f);
        album.Snap("basket", after: 1.05f);
        album.Snap("surprise", after: 0.7f);
        album.Snap("title", after: 1.3f);
    }
}
