namespace Mirvale.Foundation;

/// <summary>A player: this one, or a friend.</summary>
public abstract class User
{
    /// <summary>The record of each level that was played, by its number.</summary>
    public Dictionary<int, LevelStatistic> sessions { get; } = [];

    public string facebookID { get; set; } = "";
    public string name { get; set; } = "";

    /// <summary>The level after the highest one completed.</summary>
    public int level
    {
        get
        {
            var highest = 0;
            foreach (var (number, statistic) in sessions)
                if (statistic.complete) highest = Math.Max(highest, number);
            return highest + 1;
        }
    }

    public int GetScore(int level) => sessions.Get(level)?.bestScore ?? 0;

    public sealed class LevelStatistic
    {
        public int bestScore { get; set; }
        public int totalCount { get; set; }
        public int successedCount { get; set; }
        public int failedCount { get; set; }
        public int escapedCount { get; set; }

        public bool complete => bestScore > 0;
    }
}
