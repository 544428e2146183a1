/*
 * Tests the map of levels inside the level scene: when the start panel opens, what its second
 * action does, and how buttons and map pieces follow the player's progress. The tests read
 * LevelDesign.selected for the chosen level and the map's locationsList for the pieces that exist
 * at the moment.
 */
namespace Mirvale.Tests.Home;

public class LevelMapTests
{
    private static readonly GameSetup Player = new GameSetup().Returning();

    private static LevelMapDisplayer Map => Scenes.Find<LevelMapDisplayer>()!;

    /// <summary>
    /// The panel comes with a delay: nothing is selected after 0.9, and level 3 must be chosen
    /// within 1 more.
    /// </summary>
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

    /// <summary>
    /// Level 7 is selected by hand while the player stands at 3. Without a saved session the choice
    /// stays at 7; with one it returns to 3. The panel is closed either way.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 3)]
    public void TheSecondActionPutsTheStartPanelAwayAndResumesOnlyALevelLeftUnfinished(bool saved, int selected)
    {
        using var game = TestGame.Boot(Player.InLevel(3)).OpenLevelScene();
        game.RunUntil(() => game.Page == "LevelSelectedPopup", 2);
        game.RunFor(1);
        LevelAssistant.main.SelectDesign(7);
        game.RunFor(1);
        if (saved) Prefs.SetString(SessionInfo.SavedLevelKey, "<session/>");

        Map.locationsList.Values.First().waypoints[0].Children[^1].Require<LevelButton>().OnClick2();
        Assert.Equal((selected, false), (LevelDesign.selected!.number, gui_script.ins.play_match3_panel.Active));
    }

    [Fact]
    public void ButtonsShowTheProfilesProgressAndPiecesComeAndGoBetweenTheMapsEnds()
    {
        using var game = TestGame.Boot(Player).OpenLevelScene();
        game.Step(5);
        // Winning levels 1 to 14 makes 15 the current level and leaves 16 locked.
        for (var level = 1; level < 15; level++) CurrentUser.main.UpdateLevelStatistic(level, won => won.bestScore = 1);
        LevelMapDisplayer.RefreshAll();

        Assert.Equal(["LevelButton", "LevelButtonCurrent", "LevelButtonLocked"], new[] { 14, 15, 16 }.Select(Look));
        // The current level must stand at half the screen's height.
        Assert.Equal(Screen.Height / 2f, Map.mapCamera.HeightOf(Map.locationsList[1].GetLevelButton(15)!), 0.1f);

        // The map is put away, yet it keeps up with the profile.
        CurrentUser.main.UpdateLevelStatistic(15, won => won.bestScore = 1);
        Map.UpdateMap();
        game.Step();
        Assert.Equal(["LevelButton", "LevelButton", "LevelButtonCurrent"], new[] { 14, 15, 16 }.Select(Look));

        // Pushes far more than needed, so that the map has to stop by itself with the end of piece
        // 9 at the top edge. Only two or three pieces exist at a time.
        for (var i = 0; i < 400; i++) Map.Move(-40);
        Assert.Equal([8, 9], Map.locationsList.Keys.TakeLast(2));
        Assert.InRange(Map.locationsList.Count, 2, 3);
        Assert.Equal(Screen.Height, Map.mapCamera.HeightOf(Map.locationsList[9].nextLocationConnector), 0.1f);

        // The same in the other direction: the start of piece 0 must rest at the bottom edge,
        // height 0.
        for (var i = 0; i < 400; i++) Map.Move(40);
        Assert.Equal(0, Map.mapCamera.HeightOf(Map.locationsList[0].previousLocationConnector), 0.1f);

        // Reads the name of the last child under the level's button place. It looks in piece 1, so
        // that piece must still exist when it is called.
        static string Look(int level) => Map.locationsList[1].GetLevelButton(level)!.Children[^1].Name;
    }
}
