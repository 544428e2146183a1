/*
 * Photographs the pages of a level: played and paused, won, lost, and refused at the door. The
 * tours share one board on which a single known swipe makes a match, so the goals and move limits
 * decide where that swipe leads. Start boots a setup into the running level for winning and
 * losing; Playing goes the longer way through the menu, and Barred stops at pages that appear
 * instead of a level.
 */
namespace Mirvale.Tools;

/// <summary>Every page of the level scene.</summary>
public static class LevelTours
{
    // The red piece at (1, 0) makes a row when it is moved up.
    private const string Board = """
        . * * * . * * * .
        * * * * * * * * *
        * * * Gh * * * * *
        * * * * cake * * Yr *
        * * * * * * * * *
        * * Pb * * * Bv * *
        * * * * * * * * *
        R G R * * * * * *
        B R B * * * * * .
        """;

    public static IEnumerable<Tour> All =>
        [new("level", Playing), new("win", Winning), new("lose", Losing), new("barred", Barred)];

    private static void Playing(Album album)
    {
        var game = album.Boot(album.Setup.InLevel(Board, "moves 6\ncollect 20 15 12", number: 7));
        game.ReachMenu().Click("play");
        game.RunUntil(() => game.CanClick("PlayLevel"));
        album.Snap("doorstep");
        game.Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));
        album.Snap("start");
        game.StartLevel();
        album.Snap("field");
        // The position is column then row, counted from the bottom left. The red piece of "B R B"
        // rises between the two of "R G R" and makes three; one of the six moves is spent, hence
        // "five-moves".
        game.Swipe((1, 0), Side.Top);
        game.WaitForMove();
        album.Snap("five-moves", after: 0.1f);
        game.Click("PauseButton");
        game.Click("MusicOn");
        album.Snap("pause");
        game.Click("quit");
        album.Snap("quit");
        game.Click("keep_playing");
        game.Click("resume");
        gui_script.ins.ShowNotificationPermission();
        album.Snap("reminders");
    }

    private static void Winning(Album album)
    {
        var game = Start(album, album.Setup.InLevel(Board, "collect 3\nstars 1 3 5", number: 12));
        gui_script.ins.forceWinButton.Active = true;
        album.Snap("force-win");
        // The match of three meets the goal of 3 at once, so one swipe wins the level.
        game.Swipe((1, 0), Side.Top);
        game.RunUntil(() => game.Page == PageNames.TargetIsReached, 30);
        album.Snap("banner", after: 0.8f);
        game.RunUntil(() => game.Page == PageNames.Win);
        album.Snap("page", after: 1.8f);
        // Makes the level just won, 12, the last there is, so that the next one is announced as
        // coming soon.
        GameConstants.maxNumberOfMatch3Levels = 12;
        game.Click("next_level");
        album.Snap("coming-soon");
    }

    private static void Losing(Album album)
    {
        // With one move and goals of 3, 40 and 30, the first swipe uses up the moves and leaves
        // goals open.
        var setup = album.Setup.InLevel(Board, "moves 1\ncollect 3 40 30", number: 9).Having(("lifes", 3));
        var game = Start(album, setup);
        GameConstants.Gems = 50;
        game.Swipe((1, 0), Side.Top);
        game.RunUntil(() => Question.main.wainting, 30);
        album.Snap("offer");
        gui_script.ins.ShowNoVideoNotice(true);
        album.Snap("no-video");
        game.Click("NoVideo/Window/ok");
        game.Click("Answer1");
        // The gems and the count of watched ads are changed before the second question appears, so
        // that it is shown with these values.
        GameConstants.Gems = 240;
        GameConstants.WatchedAdFor3Moves = 1;
        game.RunUntil(() => Question.main.wainting);
        album.Snap("last-chance");
        game.Click("Answer1");
        game.RunUntil(() => gui_script.ins.livesPanel.Active);
        album.Snap("lives", after: 0.9f);
        game.RunUntil(() => game.Page == PageNames.Lose);
        album.Snap("page");
    }

    private static void Barred(Album album)
    {
        // Three different causes: no lives, a number past the last level, and a document that is
        // cut off after its first tag name.
        Open("no-lives", PageNames.NotEnoughLives, album.Setup.InLevel(3).Having(("lifes", 0)));
        Open("more-levels", PageNames.MoreLevels, album.Setup.InLevel(Pack.Catalog.Curriculum.LastEventLevel + 1));
        Open("unreadable", PageNames.Unreadable, album.Setup.InLevelDocument("<level", number: 1));

        // Waits for the expected page by name, so a setup that leads elsewhere is not photographed
        // under the wrong title.
        void Open(string stop, string page, GameSetup setup)
        {
            var game = album.Boot(setup).OpenLevelScene();
            game.RunUntil(() => game.Page == page);
            album.Snap(stop);
        }
    }

    private static GameDriver Start(Album album, GameSetup setup) => album.Boot(setup).OpenLevelScene().StartLevel();
}
