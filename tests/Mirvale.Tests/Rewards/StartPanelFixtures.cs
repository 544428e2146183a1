using Mirvale.Tests.Rules;

namespace Mirvale.Tests.Rewards;

/// <summary>A level's start panel, from which the wheel and the shop open.</summary>
internal static class StartPanelFixtures
{
    private static readonly string Board = string.Join('\n', Enumerable.Repeat("* * * * * *", 6));

    /// <summary>A returning player's start panel, once the clock of the timed tasks is known.</summary>
    public static TestGame AtStartPanel(GameSetup? setup = null)
    {
        var game = TestGame.Boot((setup ?? new GameSetup()).InLevel(Board)).OpenLevelScene();
        game.RunUntil(() => TrueTime.IsKnown);
        game.WaitForPage(PageNames.Start);
        return game;
    }

    extension(TestGame game)
    {
        public void Open(string button, string page)
        {
            game.Click(button);
            game.WaitForPage(page);
        }
    }

    /// <summary>Leaves only this one of a table's entries to be drawn.</summary>
    public static void Rig<T>(IEnumerable<T> table, T chosen, Action<T, float> setWeight)
    {
        foreach (var entry in table) setWeight(entry, ReferenceEquals(entry, chosen) ? 1 : 0);
    }
}
