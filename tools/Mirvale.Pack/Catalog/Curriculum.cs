namespace Mirvale.Pack.Catalog;

/// <summary>
/// The order in which the game teaches: the level that introduces each thing, by hand and with a script, and the
/// family of generated levels that practises it from then on (none where only hand-made levels use it).
/// </summary>
public static class Curriculum
{
    public const int LastLevel = 3171;
    public const int LastEventLevel = 3216;

    /// <summary>Levels up to this one are all made by hand.</summary>
    public const int LastHandMadeLevel = 60;

    /// <summary>After an introduction, this many levels practise the new thing alone.</summary>
    public const int PracticeLevels = 5;

    public sealed record Lesson(int Level, string Teaches, string? Family);

    public static readonly IReadOnlyList<Lesson> Lessons =
    [
        new(1, "the swap", "colors"),
        new(2, "line bombs", null),
        new(3, "rockets", null),
        new(4, "area bombs", null),
        new(5, "the cake", null),
        new(6, "mixing", null),
        new(21, "dirt", "dirt"),
        new(27, "ice", "ice"),
        new(33, "stone", "stone"),
        new(39, "walls", "walls"),
        new(46, "milk cartons", "milk"),
        new(53, "locks", "lock"),
        new(68, "sandwiches", "sandwich"),
        new(76, "the tap rule", "tap"),
        new(86, "glass", "glass"),
        new(94, "the rocket goal", "rockets"),
        new(103, "teleports", "teleports"),
        new(113, "rivers", "river"),
        new(124, "the chain rule", "chain"),
        new(136, "dynamite", "dynamite"),
        new(150, "the score goal", null),
        new(162, "undead blocks", "undead"),
        new(174, "soda and flooding", "flood"),
        new(190, "turned gravity", "gravity"),
        new(210, "whirlpools", "water"),
        new(235, "lava", "lava"),
        new(265, "the timer", "timer"),
        new(300, "gummy bears", "bears"),
        new(360, "shells and pearls", "pearls"),
        new(430, "sliding pieces", "sliding"),
        new(546, "the deep board", "deep"),
        new(730, "feeding boxes", "feed"),
    ];

    /// <summary>Whether a level is one that introduces something, and so is made by hand.</summary>
    public static bool IsIntroduction(int level) => Lessons.Any(lesson => lesson.Level == level);

    /// <summary>
    /// The generated families that a player has met by a level, each with the level that introduced it.
    /// </summary>
    public static IEnumerable<Lesson> KnownBy(int level) =>
        Lessons.Where(lesson => lesson.Level <= level && lesson.Family is not null);
}
