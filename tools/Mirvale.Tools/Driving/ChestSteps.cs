namespace Mirvale.Tools;

/// <summary>The way to a room's chest.</summary>
public static class ChestSteps
{
    /// <summary>Opens the task list of a furnished room, and stops as the chest begins to fall.</summary>
    public static T CallChest<T>(this T game) where T : GameDriver
    {
        game.Click("Tasks");
        game.RunUntil(() => RewardUI.instance is not null);
        return game;
    }
}
