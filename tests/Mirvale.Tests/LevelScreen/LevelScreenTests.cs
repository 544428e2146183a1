/*
 * Drives the level screen through its pages: pause, quit, restart, win, offers of moves and lives,
 * and the way back to the room or the map. Further tests cover how the board fits the window, the
 * change of background and the search for the touched cell. Most start from the same board, whose
 * lower left corner holds one sure match that Match plays, and Paused goes on from there to the
 * pause page. Results are read from the current page, the moves left and the stored session, life
 * and gem counts.
 */
namespace Mirvale.Tests;

public class LevelScreenTests
{
    /// <summary>
    /// Only the lower left corner is fixed; the stars are filled in by the game. Swapping (1, 0)
    /// with the cell above it gives R R R in the second row from the bottom.
    /// </summary>
    private const string Board = """
        * * * * * * * * *
        * * * * * * * * *
        * * * * * * * * *
        * * * * * * * * *
        * * * * * * * * *
        * * * * * * * * *
        * * * * * * * * *
        R G R * * * * * *
        B R B * * * * * *
        """;

    [Fact]
    public void A_pause_pressed_while_the_board_moves_comes_when_it_rests_and_stops_play()
    {
        using var game = TestGame.InLevel(Board);
        Match(game);
        // Few enough steps that the match is still running when pause is pressed, so the page has
        // to wait.
        game.Step(20);
        game.Click("PauseButton");
        Assert.Equal(PageNames.Field, game.Page);
        game.RunUntil(() => game.Page == PageNames.Pause, 30);
        Assert.Equal(0, Time.Scale);
        game.Step(2);
        Assert.Equal($"{game.Score}", GameDriver.ActiveNodes("ScoreSoFar").Single().Require<Label>().Text);

        // Still inside the page's entrance.
        gui_script.ins.Resume();
        game.RunUntil(() => game.Page == PageNames.Field);
        game.WaitForMove();
        // Time must run again at full speed, and the match has cost one of 20 moves.
        Assert.Equal((1f, 19), (Time.Scale, game.MovesLeft));
    }

    [Fact]
    public void The_pause_page_switches_sound_and_music_apart()
    {
        using var game = Paused();
        // Each button is named for the present state, so a click on SoundOn mutes the sound and a
        // click on SoundOff brings it back.
        game.Click("SoundOn");
        Assert.Equal((0f, 1f), (GameConstants.SFXVolume, GameConstants.MusicVolume));
        game.Click("MusicOn");
        game.Click("SoundOff");
        Assert.Equal((1f, 0f), (GameConstants.SFXVolume, GameConstants.MusicVolume));
    }

    [Fact]
    public void Quitting_asks_first_then_counts_the_level_as_escaped_and_leads_back_to_the_room_by_the_lose_page()
    {
        using var game = Paused();
        game.Click("quit");
        game.Click("keep_playing");
        // Opening the question and turning it down must leave the saved session alone.
        Assert.True(Prefs.Has("lastSession"));

        var closings = 0;
        Project.onLevelClose.AddListener(() => closings++);
        // Both windows have a button called quit, so the full path is needed to tell them apart.
        game.Click("Pause/Window/quit");
        game.Click("QuitConfirmation/Window/quit");
        Assert.Equal(1, closings);
        var statistic = CurrentUser.main.sessions[1];
        Assert.Equal((1, 1, 0), (statistic.totalCount, statistic.escapedCount, statistic.failedCount));
        game.RunUntil(() => game.Page == PageNames.Lose);
        game.Click("back_home");
        game.RunUntil(() => game.CanClick("PlayLevel"));
        // The same numbers as before the lose page: passing through it must not count the escaped
        // level again or as failed.
        Assert.Equal((1, 1, 0), (statistic.totalCount, statistic.escapedCount, statistic.failedCount));
        Assert.False(Prefs.Has("lastSession"));
        Assert.Equal(("Room1", 0, 1), (Scenes.Active.Name, GameConstants.MiddleOfGame, GameConstants.Level));

        game.Click("PlayLevel");
        // A full 20 moves show that the abandoned session is not resumed.
        Assert.Equal(20, game.StartLevel().MovesLeft);
    }

    [Fact]
    public void Quit_pressed_after_resuming_does_not_leave_the_pause_window_over_a_running_level()
    {
        using var game = Paused();
        game.Click("quit");
        game.Click("keep_playing");
        game.RunUntil(() => game.CanClick("Pause/Window/quit"));
        game.PressKey(Key.Escape);
        // No waiting is allowed, so the press falls into the moment in which the window is closing
        // after Escape.
        game.Click("Pause/Window/quit", limitSeconds: 0);
        game.RunFor(1);
        // The late press may or may not have opened the question. Either way the level must end up
        // running with no window over it.
        if (game.CanClick("keep_playing")) game.Click("keep_playing");
        game.RunFor(1);

        Assert.Equal((PageNames.Field, false), (game.Page, gui_script.ins.pausePanel.Node.Active));
    }

    [Fact]
    public void A_restart_from_the_pause_page_gives_a_fresh_level_that_plays()
    {
        using var game = Paused();
        game.Click("restart");
        game.StartLevel();
        Assert.Equal((20, 0), (game.MovesLeft, game.Score));

        Match(game);
        game.WaitForMove();
        Assert.Equal(19, game.MovesLeft);
    }

    [Fact]
    public void A_win_pays_one_coin_and_leads_to_the_next_level()
    {
        using var game = TestGame.InLevel(Board, "collect 3");
        var coins = GameConstants.Coins;
        Match(game);
        // Three reds are the whole goal, so the level is already won when pause is pressed. The
        // press must not keep the win page from coming.
        game.Click("PauseButton");
        game.Click("next_level", limitSeconds: 30);
        game.StartLevel();
        Assert.Equal((coins + 1, 1), (GameConstants.Coins, GameConstants.TotalStarsCollected));
        Assert.Equal((2, PageNames.Field), (SessionInfo.current.level, game.Page));
    }

    [Fact]
    public void After_the_last_level_the_way_leads_to_the_home_map()
    {
        using var game = TestGame.InLevel(Board, "collect 3");
        // Makes level 1 the last one, so that its win leads to the notice instead of a second
        // level.
        GameConstants.maxNumberOfMatch3Levels = 1;
        Match(game);
        game.Click("next_level", limitSeconds: 30);
        game.Click("ComingSoon/Window/ok");
        game.RunUntil(() => Scenes.Active.Name == SceneNames.HomeMap && game.CanClick("PlayLevel"));
    }

    [Fact]
    public void The_offer_says_how_many_gems_are_missing_and_stays_open()
    {
        // With a single move, the match uses up the level without winning it and brings the offer
        // of more moves.
        using var game = TestGame.InLevel(Board, "moves 1");
        GameConstants.Gems = 50;
        Match(game);
        game.Click("Answer0", limitSeconds: 30);
        Assert.True(Question.main.wainting);
        // The offer costs 90 gems, so 50 leave 40 missing.
        Assert.Equal("You need 40 more gems", Scenes.FindNode("Shortfall")!.Require<Label>().Text);

        GameConstants.Gems = 90;
        game.Click("Answer0");
        game.WaitForMove();
        // The purchase gives 5 moves to a player who had none and takes all 90 gems.
        Assert.Equal((5, 0), (game.MovesLeft, GameConstants.Gems));
    }

    [Fact]
    public void Without_lives_a_bought_one_leads_on_to_the_start_panel()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(Board).Having(("lifes", 0))).OpenLevelScene();
        GameConstants.Gems = 100;
        game.Click("buy_life");
        game.StartLevel();
        // A life costs 90 of the 100 gems. It is still there after the start, so starting a level
        // does not use it up.
        Assert.Equal((10, 1), (GameConstants.Gems, EnergyManager.Instance.energyCount));
    }

    [Fact]
    public void A_level_that_does_not_exist_leads_back_from_under_the_loading_overlay()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(Mirvale.Pack.Catalog.Curriculum.LastEventLevel + 1)).ReachMenu();
        // Loads the scene through the loading overlay, so the click on the window below works only
        // if the overlay gets out of its way.
        Scenes.Find<MainMenu>()!.StartRoutine(Loading.LoadBehind(SceneNames.Level));
        game.Click("MoreLevels/Window/back_home");
        game.RunUntil(() => game.CanClick("PlayLevel"));
    }

    [Fact]
    public void The_framed_board_stays_in_view_and_clear_of_the_hud_through_every_resize()
    {
        const float frame = 0.2f;
        using var game = TestGame.InLevel(Board);
        RectNode[] hud = [(RectNode)Scenes.FindNode("Top")!, (RectNode)gui_script.ins.pauseButton];
        Assert.Equal(6, GameCamera.camera.HalfHeight);

        // The heights swing between tall and short instead of growing steadily, so an error
        // carried over from one size to the next would show.
        foreach (var height in (int[])[1260, 720, 1170, 730, 1080, 790, 971, 812, 917, 865, 863, 960])
        {
            game.Resize(540, height);
            game.Step(2);
            // Cell positions are centres, so the board reaches half a cell further than the corner
            // cells, and the frame 0.2 beyond that.
            var board = Rect.Between(game.Cell(0, 0).Node.Position, game.Cell(8, 8).Node.Position)
                .Grown(Project.main.slot_offset / 2 + frame);
            Assert.True(Screen.Bounds.Contains(Screen.FromWorld(board.Min)), $"cut off at 540x{height}");
            Assert.True(Screen.Bounds.Contains(Screen.FromWorld(board.Max)), $"cut off at 540x{height}");
            foreach (var part in hud) Assert.False(part.WorldBounds.Overlaps(board), $"{part.Name} at 540x{height}");
        }
    }

    [Fact]
    public void The_background_stays_for_a_quick_retry_and_changes_after_a_while()
    {
        using var game = TestGame.InLevel(Board);
        var first = gui_script.ins.bgImage.Sprite;
        Assert.Equal(first, Reopened());
        // Reopening at once keeps the picture; after 31 seconds another one must be chosen.
        game.RunFor(31);
        Assert.NotEqual(first, Reopened());

        Sprite? Reopened()
        {
            game.OpenLevelScene();
            return gui_script.ins.bgImage.Sprite;
        }
    }

    /// <summary>
    /// The price is 90 gems and 5 lives are the most. A full row of hearts sells nothing even with
    /// 100 gems, and 89 gems are one too few.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 10)]
    [InlineData(4, 100, 5, 10)]
    [InlineData(5, 100, 5, 100)]
    [InlineData(0, 89, 0, 89)]
    public void A_life_is_sold_for_gems_while_a_heart_is_missing(int lives, int gems, int livesAfter, int gemsAfter)
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(Board).Having(("lifes", lives))).OpenLevelScene();
        GameConstants.Gems = gems;
        gui_script.ins.BuyExtraLives();
        Assert.Equal((livesAfter, gemsAfter), (EnergyManager.Instance.energyCount, GameConstants.Gems));
    }

    [Fact]
    public void A_restart_without_lives_stays_in_the_level_but_forgets_its_save()
    {
        using var game = TestGame.InLevel(Board);
        Match(game);
        game.WaitForMove();
        Assert.True(Prefs.Has("lastSession"));

        EnergyManager.Instance.MyEnergyCount = 0;
        gui_script.ins.RestartLevel();
        game.RunFor(1);
        Assert.True(gui_script.ins.notEnoughLivesPanel.Node.Active);
        // The restart is refused, so the board with its 19 moves stays, but the save that could
        // bring it back is already gone.
        Assert.Equal((SceneNames.Level, 19), (Scenes.Active.Name, game.MovesLeft));
        Assert.False(Prefs.Has("lastSession"));
    }

    [Theory]
    [InlineData(2099, true)]
    [InlineData(2100, false)]
    public void Only_a_low_end_device_takes_the_force_win_button_away_with_the_result_page(int megabytes, bool isTaken)
    {
        using var game = TestGame.InLevel(new GameSetup { Device = new() { MemoryMegabytes = megabytes } }.InLevel(Board));
        var screen = gui_script.ins;
        // Shown by hand, so that only the result page can take it away.
        screen.forceWinButton.Active = true;
        UIAssistant.main.ShowPage(PageNames.Win, immediate: true);
        Assert.Equal((isTaken, !isTaken), (screen.gameWinAlready, screen.forceWinButton.Active));
    }

    [Fact]
    public void The_cell_under_the_finger_is_found_only_while_the_screen_is_touched()
    {
        using var game = TestGame.InLevel(Board);
        var (control, cell) = (ControlAssistant.main, game.Cell(8, 8));
        Assert.Null(control.GetSlotFromTouch());

        game.PressAt(cell.Node.Position);
        Assert.Equal(cell, control.GetSlotFromTouch());
        // 30 units up is well outside the board, so the finger is still down but over no cell.
        game.MoveTo(cell.Node.Position + new Vector2(0, 30));
        Assert.Null(control.GetSlotFromTouch());
        game.MoveTo(cell.Node.Position);
        game.ReleaseAt(cell.Node.Position);
        Assert.Null(control.GetSlotFromTouch());
    }

    private static void Match(TestGame game) => game.Swipe((1, 0), Side.Top);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_sessions_own_next_and_restart_select_their_level_in_the_scene_once_no_panel_moves(
        bool restart, int step)
    {
        // Paused returns as soon as the button is clicked, so the page is still coming in. The
        // first call below needs exactly that.
        using var game = Paused();
        var level = SessionInfo.current.level;
        Action open = restart ? SessionAssistant.main.RestartLevel : SessionAssistant.main.PlayNextLevel;
        Assert.True(CPanel.uiAnimation > 0, "the pause page is still coming in");
        open();
        game.RunUntil(() => CPanel.uiAnimation == 0);
        game.Step(10);
        // The first call is dropped, not put off: ten steps after the panel has come to rest the
        // pause page is still there. Only a new call works.
        Assert.Equal(PageNames.Pause, game.Page);

        open();
        game.RunUntil(() => LevelDesign.selected?.number == level + step && game.Page == PageNames.Start);
        Assert.Equal("Game", Scenes.Active.Name);
    }

    /// <summary>
    /// Plays one move first, so that there is a saved session and 19 moves are left. It does not
    /// wait for the page to finish its entrance, and the caller must dispose of the game.
    /// </summary>
    private static TestGame Paused()
    {
        var game = TestGame.InLevel(Board);
        Match(game);
        game.WaitForMove();
        game.Click("PauseButton");
        return game;
    }
}
