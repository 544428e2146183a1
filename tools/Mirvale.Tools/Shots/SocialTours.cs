/*
 * Photographs the social panel, the list of received gifts, the list of friends and the
 * leaderboard note. Walk puts gift and friend records in an in-memory store before the game boots
 * with it, then moves between the panels partly by clicks and partly by calling their handlers
 * directly.
 */
using System.Text.Json;

namespace Mirvale.Tools;

/// <summary>The social side panel of the room screen, its two lists and the note on the leaderboard.</summary>
public static class SocialTours
{
    /// <summary>
    /// A fixed time keeps the stored records the same on every run.
    /// </summary>
    private static readonly DateTime Sent = new(2026, 3, 4, 9, 0, 0);

    public static IEnumerable<Tour> All => [new("social", Walk)];

    /// <summary>
    /// Looks the handler up anew at each use, so it needs a loaded scene that holds a
    /// ScriptHandler.
    /// </summary>
    private static UIHandler Panels => Scenes.Find<ScriptHandler>()!.UIHandler;

    private static void Walk(Album album)
    {
        var data = new MemoryFileStore();
        Write(data, FacebookStorageLife.FileName, Gift("7", "Marmalade", 2), Gift("8", "Sir Pebble", 1), Gift("9", "Truffle", 3));
        Write(data, FacebookStorageFriend.FileName, new FacebookData(0, SocialTime.Write(Sent), "12", "Inkwell"));
        var game = album.Boot(album.Setup.InLevel(27) with { Data = data }).ReachMenu();
        Scenes.Load(SceneNames.FirstRoom);
        game.RunUntil(() => game.CanClick("Tasks"));

        game.Click("Unfold");
        album.Snap("panel");
        game.Click("Fold");
        album.Snap("badge");

        EnergyManager.Instance.MyEnergyCount = 2;
        Panels.FacebookRecivePanel.OnEnterAnimation();
        album.Snap("gifts");
        // Lives go from 2 to 5 before the claim, so that the gifts are claimed with lives already
        // full.
        EnergyManager.Instance.MyEnergyCount = 5;
        Panels.FacebookRecivePanel.OnClickClaimAllButton();
        album.Snap("lives-full", after: 0.1f);
        Panels.FacebookRecivePanel.OnExitAnimation();

        var friends = Panels.FacebookFriendPanel;
        friends.OnEnterAnimation();
        album.Snap("no-friends");
        foreach (var (id, name) in new[] { ("12", "Inkwell"), ("13", "Crumpet"), ("14", "Miss Thistle"), ("15", "Biscuit") })
            friends.AddFriendElementToTheContent(new FacebookData(0, "", id, name));
        // Index 1 is the second element, so the friends must be added first.
        friends.facebookFriendElements[1].OnClickSelectButton();
        album.Snap("friends");
        friends.OnExitAnimation();

        game.RunFor(0.5f);
        game.Click("Unfold");
        game.RunFor(0.5f);
        game.Click("Leaderboard");
        album.Snap("leaderboard");
    }

    private static FacebookData Gift(string id, string name, int lives) => new(lives, SocialTime.Write(Sent), id, name);

    /// <summary>
    /// The records are written as one JSON array, even when there is only one, as for the friend
    /// above.
    /// </summary>
    private static void Write(MemoryFileStore data, string file, params FacebookData[] records) =>
        data.Write(file, JsonSerializer.SerializeToUtf8Bytes(records));
}
