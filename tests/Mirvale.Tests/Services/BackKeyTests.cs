/*
 * Presses the back key in many states of the game and checks what is in front afterwards. Take
 * brings about a state from one word, InFront reduces the screen to one name, and the main test
 * compares the names seen before and after the presses. InFront looks for pop-ups first, then for
 * the map's exit panel, and falls back on the scene loaded last.
 */
namespace Mirvale.Tests.Services;

public class BackKeyTests
{
    /// <summary>
    /// Moving the red at (1, 1) up completes R R R in the top row, which both the -move step and
    /// the goal test rely on.
    /// </summary>
    private const string Board = """
        R G R B
        B R B G
        G Y P Y
        """;

    /// <summary>The pop-ups that the tests tell apart, from the front to the back.</summary>
    private static readonly string[] Landmarks =
    [
        "Language/Window", "Reward", "NotEnoughLives", "QuitConfirmation", "Question", "LosePopup", "WinPopup",
        "StartPopup", "Pause/Window",
    ];

    /// <summary>
    /// The first active landmark wins, so a Question over a LosePopup reads as Question. Only the
    /// part before the slash is returned, as in Pause for Pause/Window.
    /// </summary>
    private static string InFront =>
        Landmarks.FirstOrDefault(name => GameDriver.ActiveNodes(name).Any())?.Split('/')[0]
        ?? (LevelSelectMirvale.instance is { exitPanel.Active: true } ? "Exit" : Scenes.Loaded[^1].Name);

    [Theory]
    [InlineData("MainMenu", "", "MainMenu MainMenu")]
    [InlineData("MainMenu", "Language", "Language Language")]
    [InlineData("MainMenu", "+Settings", "Settings MainMenu")]
    [InlineData("Room1", "", "Room1 LevelSelect Exit")]
    [InlineData("Room1", "Settings +Language", "Language Language LevelSelect")]
    [InlineData("Room1", "-lives PlayLevel", "NotEnoughLives Room1")]
    [InlineData("Room1", "+Reward", "Reward Reward")]
    [InlineData("LevelSelect", "Settings", "Settings Exit")]
    [InlineData("Game", "", "StartPopup Room1")]
    [InlineData("Game", "StartLevel", "Game Pause Game")]
    [InlineData("Game", "StartLevel PauseButton quit", "QuitConfirmation Pause Game")]
    [InlineData("Game", "StartLevel -move", "Question Question LosePopup Room1")]
    public void The_back_key_takes_away_what_is_in_front(string scene, string steps, string afterEachPress)
    {
        // With a single move, one -move step uses up the level and brings the question.
        using var game = TestGame.Boot(new GameSetup().InLevel(Board, "moves 1")).ReachMenu();
        Scenes.Load(scene);
        game.RunFor(2);
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Take(game, step);

        var expected = afterEachPress.Split(' ');
        // The first name is taken before any press, so three expected names mean two presses.
        List<string> seen = [InFront];
        while (seen.Count < expected.Length)
        {
            game.PressKey(Key.Escape);
            game.RunFor(6);
            seen.Add(InFront);
        }
        // In a room the scene loaded last is the Hud, so its name is read as Room1.
        Assert.Equal(expected, seen.Select(name => name == SceneNames.Hud ? "Room1" : name));
    }

    /// <summary>
    /// With the download panel up, the press must change neither panel. The same press opens the
    /// exit panel once the other is gone, which shows that the key does work here.
    /// </summary>
    [Fact]
    public void The_map_keeps_its_exit_panel_while_the_room_download_panel_is_up()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        Scenes.Load(SceneNames.HomeMap);
        game.RunFor(2);
        var downloads = AssetBundleGUI.Required;
        downloads.mainDownloadPanel.Active = true;
        game.PressKey(Key.Escape);
        game.RunFor(1);
        Assert.Equal((true, false), (downloads.mainDownloadPanel.Active, LevelSelectMirvale.instance!.exitPanel.Active));

        downloads.mainDownloadPanel.Active = false;
        game.PressKey(Key.Escape);
        game.RunFor(1);
        Assert.True(LevelSelectMirvale.instance.exitPanel.Active);
    }

    /// <summary>
    /// The key is pressed for as long as the room is the active scene, so the loop ends only when
    /// the level has taken over in spite of it.
    /// </summary>
    [Fact]
    public void A_level_that_is_loading_is_not_called_off()
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        Scenes.Load(SceneNames.FirstRoom);
        game.Click("PlayLevel");
        while (Scenes.Active.Name == SceneNames.FirstRoom) game.PressKey(Key.Escape);

        game.RunFor(2);
        Assert.Equal("StartPopup", InFront);
    }

    /// <summary>
    /// The swipe clears three reds. With a single goal of 1 the level is over and the key leads
    /// back to the room; with a second goal of 99 play goes on and the key pauses it.
    /// </summary>
    [Theory]
    [InlineData("collect 1", "Room1")]
    [InlineData("collect 1 99", "Pause")]
    public void After_a_goal_is_reached_the_key_works_again(string goals, string afterPress)
    {
        using var game = TestGame.InLevel(Board, goals);
        game.Swipe((1, 1), Side.Top);
        game.RunFor(40);
        game.PressKey(Key.Escape);
        game.RunFor(2);
        Assert.Equal(afterPress, InFront == SceneNames.Hud ? "Room1" : InFront);
    }

    /// <summary>
    /// A leading plus loads a scene on top, -lives and -move act on the game, and another word is
    /// the name of a button to click. Time runs after each step, so that the next one finds the
    /// screen settled.
    /// </summary>
    private static void Take(TestGame game, string step)
    {
        if (step == "-lives") EnergyManager.Instance.energyCount = 0;
        else if (step == "-move") game.Swipe((1, 1), Side.Top);
        else if (step is ['+', .. var scene]) Scenes.LoadOnTop(scene);
        else game.Click(step);
        game.RunFor(6);
    }
}
