namespace Mirvale.LevelScreen;

/// <summary>Extra points that a rule gives for a fine move, and the praise that goes with them.</summary>
public sealed record ScoreBonus
{
    public string name { get; init; } = "";
    public int score { get; init; } = 1;

    /// <summary>The name of a sound.</summary>
    public string clip { get; init; } = "";

    /// <summary>A term, or the words themselves.</summary>
    public string text { get; init; } = "";

    public int id { get; init; }
}
