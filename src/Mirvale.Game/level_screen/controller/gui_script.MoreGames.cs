namespace Mirvale.LevelScreen;

// The icon of another game, which a level's end shows once the player is past the first levels.
public sealed partial class gui_script
{
    /// <summary>The last level before the icon starts to show.</summary>
    public const int LevelsWithoutOtherGames = 10;

    public const float OtherGamesAfterLoss = 3;

    public required Node endMoreGames { get; init; }

    public void ShowMoreGames(float delay)
    {
        if (GameConstants.Level > LevelsWithoutOtherGames) CallAfter(delay, ShowMoreGamesDelayed);
    }

    public void ShowMoreGamesDelayed() => endMoreGames.Active = true;
}
