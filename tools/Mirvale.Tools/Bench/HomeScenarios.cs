/*
 * Lists benchmark scenarios whose Start prepares a save, boots the game with it and walks the
 * driver to the screen to be measured. Boot is the shared first step, and the navigation calls
 * chained after it depend on what the save has unlocked or completed. No scenario here acts during
 * the frames, so they measure the screen by itself.
 */
namespace Mirvale.Tools;

/// <summary>The screens between levels where a player lingers: the maps, the rooms with their cats, the lodge.</summary>
public static class HomeScenarios
{
    /// <summary>
    /// Each read builds new scenarios, but no game boots until a Start is invoked.
    /// </summary>
    public static IEnumerable<BenchScenario> All =>
    [
        new("home-map", (width, height) => Boot(width, height, setup => setup.WithCatsInvited(6)).ReachMap()),
        new("chapter-map", (width, height) =>
            Boot(width, height, setup => setup.WithCatsInvited(1).WithChapterRooms(1, 1)).ReachMap().OpenStory()),
        new("room", (width, height) => Boot(width, height, setup => setup.Completed(1)).EnterRoom(1)),
        new("room-shop", ShopOverRoom),
        new("chapter-room", (width, height) =>
            Boot(width, height, setup => setup.WithCatsInvited(1)).ReachMenu().EnterChapterRoom(1, 1).PutStoryAside()),
        new("lodge", (width, height) =>
            Boot(width, height, setup => setup.WithEventLevels(0).Having(("ChristmasCoins", 3))).ReachMenu()
                .EnterChapterRoom(Chapters.Holiday, 1).PutStoryAside()),
    ];

    /// <summary>The costume shop over the second room, with two cats at home.</summary>
    private static GameDriver ShopOverRoom(int width, int height)
    {
        var game = Boot(width, height, setup => setup.Completed(1).Completed(2)
            .Having(("CataLogUnlocked", 1), ("showedCatalog", 1), ("Coins", 60))).ReachMenu().EnterRoom(2);
        game.RunFor(1.5f);
        game.Click("Emporium");
        // The click alone does not guarantee an open shop, so the instance is awaited before the
        // last second runs.
        game.RunUntil(() => Emporium.instance is not null);
        game.RunFor(1);
        return game;
    }

    private static GameDriver Boot(int width, int height, Func<GameSetup, GameSetup> save) =>
        save(new GameSetup { Width = width, Height = height }).Boot();
}
