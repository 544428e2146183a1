/*
 * Empties cells under or at a generator and looks at what comes in. The tests cover random
 * colours, a queue of fixed ones, a special kind with its own odds, and weighted cases that go
 * through a save. A draw is made by hiding the chip and running the game until the cell holds one
 * again. Boards.Still turns the default generators off, so new pieces come only from those a test
 * places itself.
 */
using System.Xml.Linq;

namespace Mirvale.Tests.Board;

public class GeneratorTests
{
    /// <summary>
    /// The left column has two cells with the generator on the upper one, so the first piece made
    /// sinks and the second stays on top.
    /// </summary>
    private const string Chute = """
        Y+gen . R G R
        P     . B R B
        """;

    [Fact]
    public void ACellEmptiedDuringThePlayersTurnIsRefilledInAColourInPlay()
    {
        using var game = TestGame.InLevel("G+gen . R G R\n. . B R B", "colors 3\nlift 0\ngenerators none");
        var seen = new HashSet<ItemColor>();

        // With three colours drawn evenly, the chance that 25 draws miss one of them is about 1 in
        // 8,000.
        for (var i = 0; i < 25; i++)
        {
            game.Cell(0, 1).chip!.Hide();
            game.RunUntil(() => game.Cell(0, 1).chip is not null);
            seen.Add(game.Cell(0, 1).color);
            game.WaitForMove();
        }

        Assert.Equal(SessionInfo.current.colorMask.Values.Order(), seen.Order());
    }

    [Fact]
    public void QueuedColoursComeInOrderOnceNothingHoldsTheBoard()
    {
        using var game = TestGame.InLevel(Chute, Boards.Still);
        var generator = (SlotGenerator)game.Cell(0, 1).modifiers.Single();
        generator.charge.AddRange([ItemColor.Orange, ItemColor.Green]);
        // Any content in this list stops the board, so the column is still empty a second later.
        // Clearing the list lets the queue run.
        ISlotContent.gravityLockers.Add(generator);
        game.Cell(0, 0).chip!.Hide();
        game.Cell(0, 1).chip!.Hide();

        game.RunFor(1);
        Assert.Equal("_ . R G R / _ . B R B", game.Drawing());

        ISlotContent.gravityLockers.Clear();
        game.RunFor(1);
        // Orange was queued first and has dropped to the bottom, with green above it.
        Assert.Equal("G . R G R / O . B R B", game.Drawing());
    }

    [Fact]
    public void ASpecialKindComesOnlyWhereItsSavedProbabilityAllows()
    {
        using var game = TestGame.InLevel("Y+gen P+gen . R G R\n. . . B R B", Boards.Still);
        var (kind, odds) = (Content.GetPrefab<SimpleBomb>()!, new GeneratedWithProbability());
        // Both tables share one odds object, and only the lucky cell gets a mask in it. The other
        // generator therefore keeps making plain chips.
        SlotGenerator.generatedChips[kind] = SlotGenerator.probabilityPrefabs[kind] = odds;
        var (lucky, other) = (game.Cell(0, 1), game.Cell(1, 1));
        odds.SetProbabilityMask(lucky.position, 7);

        var (saved, record) = (new XElement("Generator"), new SlotContent("Generator", SlotContent.Type.Modifier));
        lucky.modifiers[0].Serialize(saved);
        // The odds go out through the placed generator and come back through the prefab, which
        // writes them into the record under the name of the kind.
        Content.GetPrefab<SlotGenerator>()!.Deserialize(saved, record);
        Assert.Equal(1, record["probability_SimpleBomb"].Float);

        lucky.chip!.Hide();
        other.chip!.Hide();
        game.RunUntil(() => lucky.chip is not null && other.chip is not null);
        Assert.IsType<SimpleBomb>(lucky.chip);
        Assert.IsType<SimpleChip>(other.chip);
    }

    [Fact]
    public void AnExtendedGeneratorDrawsByWeightAndKeepsItsReadableCasesThroughASave()
    {
        using var game = TestGame.InLevel("Y . R G R\n. . B R B", Boards.Still);
        var cell = game.Cell(0, 1);
        var template = Content.GetPrefab<SlotGeneratorExtended>()!;
        var original = Content.Emit(template)!;
        // A case that names no content is left out when the save is read, instead of failing when it is drawn.
        original.cases.AddRange(
            [Case(ItemColor.Blue, 0), Case(ItemColor.Purple, 1), Case(ItemColor.Orange, 3), Case(ItemColor.Red, 9, "Nothing")]);
        var saved = new XElement("GeneratorExtended");
        original.Serialize(saved);

        var record = new SlotContent("GeneratorExtended", SlotContent.Type.Modifier);
        // The generator in the cell is set up from the record that was read back, not from the
        // original, so the draws below test the save as well.
        template.Deserialize(saved, record);
        ((SlotGeneratorExtended)FieldAssistant.main.Add(template, cell)!).OnSetupByContentInfo(cell, record);

        var made = new List<ItemColor>();
        while (made.Count < 200)
        {
            cell.chip!.Hide();
            game.RunUntil(() => cell.chip is not null);
            made.Add(cell.color);
        }

        // Blue has weight 0 and is never drawn. Red would win most draws with its weight of 9, but
        // its content does not exist, so the case is dropped on reading.
        Assert.Equal([ItemColor.Purple, ItemColor.Orange], made.Distinct().Order());
        // Purple has 1 of the 4 remaining parts, which makes 50 of 200 draws on average. The range
        // leaves 20 on either side for chance.
        Assert.InRange(made.Count(color => color == ItemColor.Purple), 30, 70);
    }

    private static SlotGeneratorExtended.Case Case(ItemColor color, float weight, string content = "SimpleChip")
    {
        var record = new SlotContent(content, SlotContent.Type.Chip);
        record["color"].ItemColor = color;
        return new(record, weight);
    }
}
