namespace Mirvale.Services;

/// <summary>The list of other games, opened from the settings.</summary>
public sealed class MoreGames : Component
{
    public required IReadOnlyList<MoreGamesInfo> games { get; init; }

    /// <summary>The rows of games whose pages speak only English.</summary>
    public required IReadOnlyList<Node> disableForNonEnglish { get; init; }

    public static MoreGames? instance => Scenes.Find<MoreGames>();

    /// <summary>Whether the list has anything to show, so that its button is worth offering.</summary>
    public static bool HasGames => MoreGamesInfo.FromSettings().Any(game => game.IsOffered);

    public static void Open()
    {
        AudioManager.PlayButton();
        if (!Scenes.IsLoaded(SceneNames.MoreGames)) Scenes.LoadOnTop(SceneNames.MoreGames);
    }

    public void OpenGame(int index)
    {
        ButtonClickAudio();
        OutsideSheet.OpenPage(games[index].name, games[index].gameUrlAndroid);
    }

    public void ButtonClickAudio() => AudioManager.PlayButton();

    public void ExitMoreGames() => Scenes.Unload(SceneNames.MoreGames);

    protected override void OnCreate()
    {
        if (MoreGamesInfo.IsEnglish) return;
        foreach (var row in disableForNonEnglish) row.Active = false;
    }
}
