namespace Mirvale.Tests.Home;

public class LevelMapTests
{
    private static readonly GameSetup Player = new GameSetup().Returning();

    private static LevelMapDisplayer Map => Scenes.Find<LevelMapDisplayer>()!;

    [Fact]
    public void TheMapOpensTheStartPanelAndStaysOutOfTheWay()
    {
        using var game = TestGame.Boot(Player.InLevel(3)).OpenLevelScene();
        game.RunFor(0.9f);
        Assert.Null(LevelDesign.selected);

        game.RunUntil(() => game.Page == "LevelSelectedPopup", 1);
        Assert.Equal(3, LevelDesign.selected!.number);
        Assert.False(Map.content.Active);
        Assert.NotNull(Camera.Main!.Node.Get<GameCamera>());
    }

    [Fact]
    public void ButtonsShowTheProfilesProgressAndPiecesComeAndGoBetweenTheMapsEnds()
    {
        using var game = TestGame.Boot(Player).OpenLevelScene();
        game.Step(5);
        for (var level = 1; level < 15; level++) CurrentUser.main.UpdateLevelStatistic(level, won => won.bestScore = 1);
        LevelMapDisplayer.RefreshAll();

        Assert.Equal(["LevelButton", "LevelButtonCurrent", "LevelButtonLocked"], new[] { 14, 15, 16 }.Select(Look));
        Assert.Equal(Screen.Height / 2f, Map.mapCamera.HeightOf(Map.locationsList[1].GetLevelButton(15)!), 0.1f);

        for (var i = 0; i < 400; i++) Map.Move(-40);
        Assert.Equal([8, 9], Map.locationsList.Keys.TakeLast(2));
        Assert.InRange(Map.locationsList.Count, 2, 3);
        Assert.Equal(Screen.Height, Map.mapCamera.HeightOf(Map.locationsList[9].nextLocationConnector), 0.1f);

        for (var i = 0; i < 400; i++) Map.Move(40);
        Assert.Equal(0, Map.mapCamera.HeightOf(Map.locationsList[0].previousLocationConnector), 0.1f);

        static string Look(int level) => Map.locationsList[1].GetLevelButton(level)!.Children[^1].Name;
    }
}
