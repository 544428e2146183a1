namespace Mirvale.Tools;

/// <summary>The way to the home map.</summary>
public static class MapSteps
{
    /// <summary>A returning player who has invited the cats of the first rooms, which opens the one after.</summary>
    public static GameSetup WithCatsInvited(this GameSetup setup, int rooms) => Enumerable.Range(1, rooms).Aggregate(
        setup.Returning(),
        (save, room) => save.Having(($"Room{room}_CatUnlocked", 1), ($"Room{room + 1}_Unlocked", 1)));

    /// <summary>Goes through the menu, and waits until the map has come to rest.</summary>
    public static T ReachMap<T>(this T game) where T : GameDriver
    {
        game.ReachMenu().Click("MainMenu/play");
        game.RunUntil(() => LevelSelectMirvale.instance is not null);
        game.RunFor(0.6f);
        return game;
    }
}
