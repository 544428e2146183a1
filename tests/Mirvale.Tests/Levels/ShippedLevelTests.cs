/*
 * Loads the level catalog once, through Shipped, and holds its rows, parsed sources and generated
 * boards against the rules for a whole table. The tests share that one catalog and only read it.
 * Boards of rows not made by hand are generated again from family and seed. Where a test looks up
 * Rows[level - 1], it relies on the rows running from 1 without a gap, which the first test
 * checks.
 */
using System.Xml.Linq;
using Mirvale.Pack;
using Mirvale.Pack.Catalog;
using Mirvale.Pack.Generation;

namespace Mirvale.Tests.Levels;

/// <summary>
/// The level table as it ships: every level there, built, reachable, varied and in the order it teaches.
/// </summary>
public class ShippedLevelTests
{
    /// <summary>
    /// Static, because xUnit makes a new instance for each test and parsing all sources again would
    /// be wasteful. Lazy also keeps an exception, so if loading fails, each test that uses the
    /// catalog fails with the same error. A level listed twice already throws in ToDictionary.
    /// </summary>
    private static readonly Lazy<(LevelCatalog Catalog, Dictionary<int, LevelSource> Sources)> Shipped = new(() =>
    {
        var catalog = LevelCatalog.Open(LevelTrials.LevelsFolder());
        return (catalog, catalog.Rows.ToDictionary(row => row.Level, row => LevelSource.Parse(catalog.SourceOf(row))));
    });

    private static LevelCatalog Catalog => Shipped.Value.Catalog;

    // What a level that introduces something has on its board, by its lesson.
    private static readonly Dictionary<string, string> Marks = new()
    {
        ["dirt"] = "\"Dirt\"",
        ["ice"] = "\"Ice\"",
        ["stone"] = "\"StoneChip\"",
        ["walls"] = "\"Wall\"",
        ["milk"] = "\"IngredientChip\"",
        ["lock"] = "\"LockBlock\"",
        ["sandwich"] = "\"Sandwich\"",
        ["tap"] = "\"MatchClickRule\"",
        ["glass"] = "\"Glass\"",
        ["rockets"] = "\"CollectionGoal\"",
        ["teleports"] = "\"Teleport\"",
        ["river"] = "\"River\"",
        ["chain"] = "\"MatchChainRule\"",
        ["dynamite"] = "\"Dynamite\"",
        ["undead"] = "\"UndeadBlocker\"",
        ["flood"] = "\"FloodGoal\"",
        ["gravity"] = "\"AntiGravitation\"",
        ["water"] = "\"Water\"",
        ["lava"] = "\"LavaChip\"",
        ["timer"] = "\"TimerGoal\"",
        ["bears"] = "\"GummyBearGoal\"",
        ["pearls"] = "\"Pearl",
        ["sliding"] = "\"Realistic\"",
        ["deep"] = "deep=\"1\"",
        ["feed"] = "\"GeneratorExtended\"",
    };

    [Fact]
    public void EveryLevelHasOneRowAndTheLessonsAreMadeByHand()
    {
        // Comparing whole sequences catches a missing level, a double one and a wrong order at
        // once.
        Assert.Equal(Enumerable.Range(1, Curriculum.LastEventLevel), Catalog.Rows.Select(row => row.Level));
        var handMade = Catalog.Rows.Where(row => row.IsHandMade).Select(row => row.Level).ToHashSet();
        Assert.All(Enumerable.Range(1, Curriculum.LastHandMadeLevel), level => Assert.Contains(level, handMade));
        // Lessons may come after the last of the opening hand-made levels, so they are checked
        // separately.
        Assert.All(Curriculum.Lessons, lesson => Assert.Contains(lesson.Level, handMade));
        Assert.All(handMade, level =>
            Assert.True(Catalog.HandMadeFiles.ContainsKey(level), $"Level {level} has no file."));
        Assert.All(Catalog.Rows.Where(row => !row.IsHandMade), row =>
            Assert.True(Generator.IsFamily(row.Family), row.Family));
    }

    [Fact]
    public void EveryLevelIsTunedWithinTheLimits()
    {
        Assert.All(Catalog.Rows, row =>
        {
            Assert.InRange(row.Moves, 12, 45);
            Assert.True(row.Stars[0] < row.Stars[1] && row.Stars[1] < row.Stars[2],
                $"Level {row.Level}'s stars do not rise.");
            // A WinRate of null is not greater than 0, so a row that was never measured fails here
            // as well.
            Assert.True(row.WinRate > 0 && row.WinSeed is not null, $"Level {row.Level} has no measured win.");
        });
    }

    [Fact]
    public void EveryCellThatEmptiesCanBeFilledAgain() => Assert.All(Shipped.Value.Sources, level =>
        Assert.True(Refilling.Unreachable(level.Value) is [],
            $"Level {level.Key} cannot refill {string.Join(", ", Refilling.Unreachable(level.Value))}."));

    [Fact]
    public void NoTwoBoardsAreAlikeAndNeighboursDifferInShapeOrGoal()
    {
        // Hand-made rows are left out, since their boards come from files and not from the
        // generator.
        var boards = Catalog.Rows
            .Where(row => !row.IsHandMade)
            .Select(row => (row.Level, Board: Generator.Make(row.Family, row.Seed)))
            .ToList();
        var repeated = boards
            .GroupBy(level => level.Board.Signature())
            .Where(group => group.Count() > 1)
            .Select(group => group.First().Level);
        Assert.Empty(repeated);
        // Pairs each board with the next one in the list. Where a hand-made level was left out the
        // numbers jump, say from 45 to 47, and such a pair does not count as neighbours.
        var neighbours = boards.Zip(boards.Skip(1)).Where(pair => pair.Second.Level == pair.First.Level + 1);
        foreach (var (earlier, later) in neighbours)
        {
            // Two neighbours may share an outline or their lines, but not both.
            var shapeDiffers = earlier.Board.Outline() != later.Board.Outline();
            Assert.True(shapeDiffers || !earlier.Board.Lines.SequenceEqual(later.Board.Lines),
                $"Levels {earlier.Level} and {later.Level} share their shape and goals.");
        }
    }

    [Fact]
    public void EachLessonShowsItsThingAndTheScriptedOnesSpeak()
    {
        // "colors" has no entry in Marks and is skipped. A lesson with any other family needs one,
        // or the lookup below throws.
        foreach (var lesson in Curriculum.Lessons.Where(lesson => lesson.Family is not null and not "colors"))
        {
            var document = Catalog.Compile(Catalog.Rows[lesson.Level - 1]);
            // The marks are searched for as plain text in the compiled document. Most include both
            // quotes, so that a longer name does not match, while the one for pearls is left open
            // and accepts each name that begins with Pearl.
            Assert.True(document.Contains(Marks[lesson.Family!]),
                $"Level {lesson.Level} should show {lesson.Teaches}.");
        }
        Assert.All(Curriculum.Lessons, lesson => Assert.True(lesson.Level <= 750, $"{lesson.Teaches} comes too late."));

        // Only the levels listed here are checked for speech, so a new scripted lesson has to be
        // added by hand.
        foreach (var level in new[] { 46, 103, 113, 174, 546, 730 })
        {
            var script = XElement.Parse(Catalog.Compile(Catalog.Rows[level - 1])).Descendants("level")
                .FirstOrDefault(parameter => parameter.Attribute("name")?.Value == "actions");
            // A level without an actions parameter gives null, which is not true and so fails with
            // the same message.
            Assert.True(script?.Value.Contains("ActionSay") == true, $"Level {level} teaches without a word.");
        }
    }
}
