/*
 * Plays levels with different goals and reads the counters that the player sees. Nearly all play
 * tests use the same board and the same single move, ClearReds, so that the expected counts follow
 * from three cleared reds. Shown reads the counters of the goal row during play, or those of the
 * preview on the start and lose pages. Resume restarts the game and opens the level again to show
 * that progress was saved.
 */
using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Board;

public class GoalTests
{
    // Nothing refills, so a swipe of (1, 3) downwards clears three reds and no more. The lower rows keep moves open.
    private const string Board = """
        B R Y P
        R G R O
        Y P Y Y
        O B O O
        """;

    private const string Still = "generators none\n";

    /// <summary>What each counter under a node says.</summary>
    private static string[] Shown(string row = "GoalRow") =>
    [
        .. GameDriver.ActiveNodes(row).Single().GetAllBelow<TargetCounter>()
            .Select(counter => counter.tick.Active ? "done" : counter.counter.Text),
    ];

    /// <summary>
    /// The red from the top row drops between the two reds of the row below and completes a line of
    /// three.
    /// </summary>
    private static void ClearReds(TestGame game) => game.Swipe((1, 3), Side.Bottom);

    private static void Resume(TestGame game)
    {
        game.RunFor(3);
        game.Restart();
        game.OpenLevelScene().WaitForMove();
    }

    [Fact]
    public void Colours_are_counted_as_their_icons_land_and_the_count_survives_a_restart()
    {
        using var game = TestGame.InLevel(Board, Still + "collect 7 0 2");
        Assert.Equal(["7", "done", "2"], Shown());

        ClearReds(game);
        // Three icons are in flight here and the counter still says 7. It falls to 4 only when
        // they have landed.
        game.RunUntil(() => gui_script.ins.collectionEffectCounter == 3);
        Assert.Equal("7", Shown()[0]);
        Assert.All(
            ILiveContent.GetAll<CollectionEffect>(), icon => Assert.Equal("pieces/red-yarn", icon.icon.Sprite!.Name));

        game.RunUntil(() => gui_script.ins.collectionEffectCounter == 0);
        // The second colour needs nothing and is ticked off from the start, which Shown reports as
        // done.
        Assert.Equal(["4", "done", "2"], Shown());
        Resume(game);
        Assert.Equal(["4", "done", "2"], Shown());
    }

    [Fact]
    public void The_start_panel_shows_the_colours_that_are_then_played()
    {
        static ItemColor[] Colors(string row) =>
            [.. GameDriver.ActiveNodes(row).Single().GetAllBelow<TargetCounterColor>().Select(c => c.color)];

        const string goals = "colors 6\ncollect 7 8\ngoal TimerGoal timer=75";
        using var game = TestGame.Boot(new GameSetup().InLevel(Board, goals));
        game.OpenLevelScene().RunUntil(() => game.CanClick("StartLevel"));
        Assert.Equal(["7", "8", "1:15"], Shown("GoalPreview"));
        // Without "fixed" the drawn letters need not keep their own colours, so the test compares
        // the two panels with each other instead of naming colours.
        var promised = Colors("GoalPreview");

        game.StartLevel();
        Assert.Equal(promised, Colors("GoalRow"));
        // The drawing has an R at (0, 2), and R stands for the first colour of the level,
        // whichever that is.
        Assert.Equal(promised[0], game.Cell(0, 2).color);
    }

    [Theory]
    [InlineData("collect 2")]
    [InlineData("collect 3\ngoal TimerGoal timer=60")]
    [InlineData("goal StarsGoal\nstars 1 2 3")]
    public void A_goal_that_is_met_by_the_last_move_wins_without_an_offer(string goals)
    {
        using var game = TestGame.InLevel(Board, Still + "moves 1\n" + goals);
        ClearReds(game);

        // The offer of more moves also ends the wait, so a level that makes one fails on the page
        // check at once and does not run out the time.
        game.RunUntil(() => game.Page == PageNames.Win || GameDriver.ActiveNodes("Answer0").Any(), 30);
        Assert.Equal(PageNames.Win, game.Page);
    }

    [Fact]
    public void A_collection_goal_counts_only_its_own_template()
    {
        // The replacement hits only the first red of the second row, which is one of the three
        // that the move clears.
        using var game = TestGame.InLevel(Board.Replace("R G", "Rr G"), Still + "goal CollectionGoal count=3");
        var goal = SessionInfo.current.goals[0];
        Assert.True(goal.GetAssess(game.Cell(0, 2)) >= goal.GetAssess(game.Cell(2, 2)) + 10);

        ClearReds(game);
        game.WaitForMove();
        Resume(game);
        // Three reds go but only one is of the goal's template, so the count falls from 3 to 2.
        Assert.Equal(["2"], Shown());
    }

    [Fact]
    public void The_stars_goal_counts_down_and_keeps_its_count_over_a_restart()
    {
        // The cleared reds score enough for the first two stars but not for 9000, so one star is
        // left to earn.
        using var game = TestGame.InLevel(Board, Still + "goal StarsGoal\nstars 1 2 9000");
        Assert.Equal(["3"], Shown());

        ClearReds(game);
        game.WaitForMove();
        Assert.Equal(["1"], Shown());
        Resume(game);
        Assert.Equal(["1"], Shown());
    }

    [Fact]
    public void The_stars_that_a_lost_level_still_needed_are_shown_on_its_page()
    {
        using var game = TestGame.InLevel(Board, Still + "moves 1\ngoal StarsGoal\nstars 1 2 9000");
        ClearReds(game);
        // Two offers have to be refused before the level counts as lost.
        game.Answer(Question.Refuse);
        game.Answer(Question.Refuse);
        game.WaitForPage(PageNames.Lose);
        Assert.Equal(["1"], Shown("GoalPreview"));
    }

    /// <summary>
    /// A name has to be that of a goal class in full: "Timer" is too short and SessionInfo is no
    /// goal. The shown name drops the ending and parts the words.
    /// </summary>
    [Theory]
    [InlineData("TimerGoal", typeof(TimerGoal), "Timer")]
    [InlineData("ColorCollectionGoal", typeof(ColorCollectionGoal), "Color Collection")]
    [InlineData("Timer", null, "")]
    [InlineData("SessionInfo", null, "")]
    public void A_goal_kind_is_found_by_its_class_name(string name, Type? kind, string shown)
    {
        Assert.Equal(kind, ILevelGoal.GetModeByName(name));
        Assert.Equal(shown, kind is null ? "" : ILevelGoal.GetName(kind));
    }

    [Fact]
    public void The_timer_stands_still_in_the_pause_is_saved_and_loses_the_level()
    {
        // The timer is the second goal, after the one for colours. That one asks for 50 pieces on
        // a board of 16 without refill, so only the clock can end the level.
        static int Left() => ((TimerGoal)SessionInfo.current.goals[1]).time;

        using var game = TestGame.InLevel(Board, Still + "collect 50\ngoal TimerGoal timer=30");
        game.RunUntil(() => Left() == 20, 20);
        Assert.Equal("0:20", Shown()[1]);

        gui_script.ins.Pause();
        game.RunFor(5);
        Assert.Equal(20, Left());

        SessionInfo.current.SaveForced(true);
        game.Step();
        game.KillAndRestart();
        game.OpenLevelScene().WaitForMove();
        // The clock may run for up to three seconds while the level opens again, but must not
        // start over at 30.
        Assert.InRange(Left(), 17, 20);
        game.RunUntil(() => game.Page == PageNames.Lose, 40);
        Assert.Equal(0, Left());
    }
}
