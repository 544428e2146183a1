namespace Mirvale.Tools;

/// <summary>
/// Takes a returning player round the game's scenes by the scene flow that the doors use: the home map, a room, a
/// level and its first move, and the first chapter's map, and back to the home map.
/// </summary>
public sealed class SceneTour(GameDriver game)
{
    /// <summary>Time for the map to finish its own openings before anything is counted.</summary>
    private const float SettleSeconds = 2;

    /// <summary>The rooms visited in turn: two built in, and one that comes as an archive.</summary>
    private const int RoomsVisited = 3;

    /// <summary>A returning player with the first cats invited, so that the third room and the story are open.</summary>
    public static GameSetup Player => new GameSetup().WithCatsInvited(RoomsVisited - 1).Having(("Level", 3));

    public int Rounds { get; private set; }

    /// <summary>One round, which ends on the home map at rest.</summary>
    public void Round()
    {
        game.EnterRoom(1 + Rounds % RoomsVisited);
        PlayLevel();
        game.OpenChapterMap(1);
        HomeMap();
        Rounds++;
    }

    public void HomeMap()
    {
        Scenes.Load(SceneNames.HomeMap);
        game.RunUntil(() => LevelSelectMirvale.instance is not null && Loading.instance is null);
        game.RunFor(SettleSeconds);
    }

    // A level that was left half way comes back as it stood, and otherwise starts from its panel.
    private void PlayLevel()
    {
        game.OpenLevelScene();
        game.RunUntil(() => game.CanClick("StartLevel") || SessionInfo.CurrentOrNull is { isPlaying: true });
        if (game.CanClick("StartLevel")) game.Click("StartLevel");
        game.WaitForMove();
        if (game.MovesLeft > 1 && new LevelBot(game, Rounds).TryMove()) game.WaitForMove();
    }
}
