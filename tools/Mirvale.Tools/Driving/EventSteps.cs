using Mirvale.Pack;

namespace Mirvale.Tools;

/// <summary>Saves with the event's levels made small, and the way through the event's track and its levels.</summary>
public static class EventSteps
{
    /// <summary>The main level of a player who plays the event; the event must never change it.</summary>
    public const int MainLevel = 40;

    /// <summary>Swiping (2, 1) down matches the three red pieces of the bottom row.</summary>
    public const string Board = """
        B Y P O B
        P O B Y P
        G G Y G O
        Y B R O B
        R R G P Y
        """;

    /// <summary>The goal of a level that the three reds win.</summary>
    public const string WonByTheReds = "moves 5\ncollect 3";

    /// <summary>The goal of a level that one move cannot win.</summary>
    public const string LostInOneMove = "moves 1\ncollect 999";

    extension(GameSetup setup)
    {
        /// <summary>
        /// A returning player at <see cref="MainLevel"/> whose first event levels are the small board, with the given
        /// goal. Later event levels stay as they are shipped.
        /// </summary>
        public GameSetup WithEventLevels(int count, string lines = WonByTheReds) =>
            setup.WithEventLevels(Enumerable.Range(EventLevels.First, count), lines);

        /// <summary>The same, for the event levels named.</summary>
        public GameSetup WithEventLevels(IEnumerable<int> levels, string lines = WonByTheReds)
        {
            var content = new Dictionary<string, string>(setup.Content);
            foreach (var level in levels) content[LevelCompiler.PathOf(level)] = LevelCompiler.Compile(Source(lines), level);
            return setup.Returning().Having(("Level", MainLevel)) with { Content = content };
        }
    }

    private static string Source(string lines) => $"colors 6 fixed\nlift 0\n{lines}\nboard\n{Board}";

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>
        /// Opens the holiday room, past its opening story, and its track's panel with the room's play button, unless a
        /// gift that the room pays on opening has brought the panel up already.
        /// </summary>
        public T ShowTrack()
        {
            Saved.Set(Event1Flow.HideStoryKey, 1);
            game.EnterChapterRoom(Chapters.Holiday, 1);
            game.RunUntil(() => EventRewardSystem.instance is { IsRunning: true });
            game.Step(2);
            var track = EventRewardSystem.instance!;
            if (!track.mainPanel.Active)
            {
                game.RunUntil(() => UIManager.Required.mainPanel.IsActiveInScene);
                game.Click("PlayLevel");
            }
            game.RunUntil(() => track.mainPanel.IsActiveInScene && CPanel.uiAnimation == 0);
            game.Step(2);
            return game;
        }

        /// <summary>Presses the track's play button, and waits for the level's start panel.</summary>
        public T PlayFromTrack()
        {
            game.Click("PlayEvent");
            return game.WaitForStartPanel();
        }

        /// <summary>Opens the list of the event's levels from the track.</summary>
        public T OpenEventLevels()
        {
            game.Click("EventLevels");
            game.RunUntil(() => EventsUI.instance is { IsRunning: true } && CPanel.uiAnimation == 0);
            game.Step(2);
            return game;
        }

        /// <summary>Starts an event level as its button does, and waits for the level's start panel.</summary>
        public T StartEventLevel(int level)
        {
            EventsManager.Required.StartEventLevel(level);
            return game.WaitForStartPanel();
        }

        /// <summary>Waits until the level scene offers its play button.</summary>
        public T WaitForStartPanel()
        {
            game.RunUntil(() => Scenes.Active.Name == SceneNames.Level && game.CanClick("StartLevel"));
            return game;
        }

        /// <summary>Plays the small board from its start panel to its win page.</summary>
        public T WinEventLevel()
        {
            game.StartLevel();
            game.Swipe((2, 1), Side.Bottom);
            return game.WaitForResult(PageNames.Win);
        }

        /// <summary>Plays the small board's one move, refuses more moves, and waits for the lose page.</summary>
        public T LoseEventLevel()
        {
            game.StartLevel();
            game.Swipe((2, 1), Side.Bottom);
            for (var refusal = 0; refusal < 2; refusal++)
            {
                game.RunUntil(() => Question.main.wainting && CPanel.uiAnimation == 0);
                game.Click("Answer1");
            }
            return game.WaitForResult(PageNames.Lose);
        }

        /// <summary>Waits until the level's win or lose page stands still.</summary>
        public T WaitForResult(string page)
        {
            game.RunUntil(() => game.Page == page && CPanel.uiAnimation == 0);
            return game;
        }

        /// <summary>Leaves the result page for the room, and waits until the room's screen is up.</summary>
        public T BackFromLevel()
        {
            game.Click("back_home");
            game.RunUntil(() => gui_script.instance is null && Scenes.Active.Name != SceneNames.Level
                && Loading.instance is null);
            game.Step(2);
            return game;
        }
    }
}
