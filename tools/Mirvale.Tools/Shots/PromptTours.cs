namespace Mirvale.Tools;

/// <summary>The offer of an update, the request for a rating, the other games, and the developer's panel.</summary>
public static class PromptTours
{
    private const string Page = "https://example.org/mirvale";
    private const string VersionFile = "https://example.org/mirvale/version.txt";

    public static IEnumerable<Tour> All => [new("update", Update)];

    private static void Update(Album album)
    {
        var newer = new Dictionary<string, string> { [VersionFile] = $"{UpdateCheck.ThisBuild + 1}" };
        var settings = SettingsFile.Shipped() with { VersionFile = VersionFile, StorePageLink = Page };
        var game = album.Boot(album.Setup.Returning() with { Settings = settings, Network = new ScriptedNetwork(newer) });
        game.ReachMenu();
        album.Snap("offer");
        game.Click("UpdateOffer/Window/Update");
        album.Snap("store");

        var noStore = settings with { StorePageLink = "" };
        album.Boot(album.Setup.Returning() with { Settings = noStore, Network = new ScriptedNetwork(newer) }).ReachMenu();
        album.Snap("no-store");
    }
}
