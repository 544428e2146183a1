/*
 * Follows what a slot holds while pieces are hit, hidden, replaced, matched or covered by a block.
 * A Hit returns its score at once but only begins the destruction, so tests run the game until a
 * condition holds before they look at the board. While that destruction lasts, an entry in the
 * static ISlotContent.gravityLockers keeps pieces from falling. Listeners on Project record the
 * order of events, and the nested Crate stands in for a layered block that covers several cells.
 */
using System.Xml.Linq;

namespace Mirvale.Tests.Board;

public class SlotContentTests
{
    [Fact]
    public void AHitPieceIsDestroyedOnceAndHoldsTheBoardStillMeanwhile()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Plain);
        var cell = game.Cell(0, 0);
        var (doomed, above) = (cell.chip!, game.Cell(0, 1).chip!);
        var heard = new List<string>();
        Project.onChipCrush.AddListener(() => heard.Add("crush"));
        // Each entry also notes whether the cell still holds the piece at that moment: it does
        // during the preparation and no longer does once the piece is reported destroyed.
        Project.onSlotContentPrepareToDestroy.AddListener(content => heard.Add($"prepare {cell.chip == content}"));
        Project.onSlotContentDestroyed.AddListener(content => heard.Add($"destroyed {cell.chip == content}"));

        // The second hit meets a piece that is already being destroyed, so it scores 0 and must
        // raise no second set of events.
        Assert.Equal([1, 0], [cell.Hit(), cell.Hit()]);
        game.RunUntil(() => ISlotContent.gravityLockers.Count > 0);
        // Hiding the piece at (2, 0) makes room under (2, 1), and the mode is set to Gravity, so
        // that a refusal to fall can be put down to the locker.
        game.Cell(2, 0).chip!.Hide();
        SessionInfo.current.rule.SetMode(PlayingMode.Gravity);
        Assert.False(game.Cell(2, 1).GravityReaction());

        game.RunUntil(() => cell.chip == above);
        Assert.Equal(["crush", "prepare True", "destroyed False"], heard);
        Assert.Equal(1, game.Score);
        // The cell is free before the old node is gone, which takes one more step.
        game.Step();
        Assert.False(doomed.IsAlive());
    }

    /// <summary>
    /// No step is run after Hide, so the locker must go within that call. One left behind would
    /// hold up later falls.
    /// </summary>
    [Fact]
    public void APieceRemovedInMidDestructionLetsGoOfTheBoard()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Plain);
        game.Cell(0, 0).Hit();
        game.RunUntil(() => ISlotContent.gravityLockers.Count > 0);

        game.Cell(0, 0).chip!.Hide();

        Assert.Empty(ISlotContent.gravityLockers);
        Assert.Null(game.Cell(0, 0).chip);
    }

    /// <summary>
    /// Starting at layer 3, two hits pay the layer reward of 2 and the third pays the destroy
    /// reward of 5. A fourth hit on the dying crate pays 0.
    /// </summary>
    [Fact]
    public void ALayeredBlockShieldsItsCellsUntilItsLastLayerGoes()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var crate = TestGame.Spawn(new Crate { layer = 3 });
        crate.BigSetup(game.Cell(0, 0));
        var cell = game.Cell(1, 1);
        // The cell answers for the block on top, so the colour and type of the chip below stay
        // hidden until the crate is gone.
        Assert.Equal((ItemColor.Unknown, typeof(Crate)), (cell.color, cell.GetCurrentType()));

        Assert.Equal([2, 2, 5, 0], [cell.Hit(), cell.Hit(), cell.Hit(), cell.Hit()]);
        game.RunUntil(() => !crate.IsAlive());

        // The last hit destroys the crate instead of showing layer 0, hence just two entries.
        Assert.Equal([2, 1], crate.ShownLayers);
        Assert.All(Slot.all.Values, slot => Assert.Null(slot.block));
        Assert.Equal(typeof(SimpleChip), cell.GetCurrentType());
        Assert.Equal("R G R / B R B", game.Drawing());
        // The crate also covers the column to the right of its anchor, and the board ends at
        // column 2.
        Assert.Throws<InvalidOperationException>(() => TestGame.Spawn(new Crate()).BigSetup(game.Cell(2, 0)));
    }

    [Fact]
    public void AnAddedPieceSilentlyReplacesTheOldOneAndTakesItsColourUnlessGivenOne()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var old = game.Cell(1, 1).chip!;

        var bomb = FieldAssistant.main.Add<SimpleBomb>(new int2(1, 1));
        FieldAssistant.main.Add<SimpleChip>(game.Cell(0, 0), ItemColor.Purple);
        game.RunFor(0.5f);

        Assert.Same(bomb, game.Cell(1, 1).chip);
        // The bomb at (1, 1) is drawn as G, the colour of the piece it replaced, while (0, 0)
        // shows the purple that was asked for.
        Assert.Equal("R G R / P R B", game.Drawing());
        Assert.Same(BoardTemplates.PlainPiece(ItemColor.Purple),
            game.Cell(0, 0).chip!.Node.GetBelow<SpriteRenderer>()!.Sprite);
        Assert.Equal((false, 0), (old.IsAlive(), game.Score));
        Assert.Null(FieldAssistant.main.Add<SimpleChip>(new int2(7, 7)));
    }

    [Fact]
    public void ThePieceThatAMatchTurnsIntoABombIsCountedOnceLikeTheRest()
    {
        using var game = TestGame.InLevel("""
            Y P R O . B G B
            R R Y R . G B G
            """, Boards.Still);
        var counted = new List<ISlotContent>();
        Project.onSlotContentPrepareToDestroy.AddListener(counted.Add);

        // Swaps the R at (2, 1) with the Y below it, which lines up four reds in the bottom row.
        // Three vanish and the one at (2, 0) becomes a bomb, yet all four must be counted, each
        // once.
        game.Swipe((2, 1), Side.Bottom);
        game.RunUntil(() => game.Cell(2, 0).chip is IBomb);
        game.WaitForMove();

        Assert.Equal((4, 4), (counted.Count, counted.Distinct().Count()));
    }

    [Fact]
    public void AddingWithoutACellReplacesOnlyPlainPieces()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var bomb = Content.GetPrefab<SimpleBomb>()!;

        // There are as many calls as slots, so a single call that replaced a bomb would leave a
        // plain piece behind. One further call finds no plain piece and returns null.
        for (var i = 0; i < Slot.all.Count; i++) FieldAssistant.main.Add(bomb);

        Assert.All(Slot.all.Values, slot => Assert.IsType<SimpleBomb>(slot.chip));
        Assert.Null(FieldAssistant.main.Add(bomb));
    }

    [Fact]
    public void AHintEndsWithItsCycleAfterAMove()
    {
        using var game = TestGame.InLevel(Boards.Small, Boards.Still);
        var chip = game.Cell(0, 0).chip!;
        chip.Flashing();
        // Stops at 30 percent of the second cycle. The hint must outlast the three steps after the
        // swap, and one more full length is ample for the remaining 70 percent.
        game.RunFor(PieceClips.Flashing.Length * 1.3f);

        Project.onSwapSuccess.Invoke();
        game.Step(3);
        Assert.True(chip.animator.IsPlaying("Flashing"));
        game.RunFor(PieceClips.Flashing.Length);
        Assert.False(chip.animator.IsPlaying());
    }

    /// <summary>
    /// Keeps the layers it is told to show, so a test can check the notifications as well as the
    /// rewards.
    /// </summary>
    private sealed class Crate : IBigBlock, ILayered, IDestroyable
    {
        public List<int> ShownLayers { get; } = [];
        public int layer { get; set; }
        public int destroyLayerReward => 2;
        public int destroyReward => 5;

        public int GetLayerCount() => 3;

        public void OnChangeLayer(int layer) => ShownLayers.Add(layer);

        public override bool CanItContainChip() => true;

        /// <summary>
        /// Ends at once, so the crate adds no waiting time of its own to its destruction.
        /// </summary>
        public Routine Destroying()
        {
            yield break;
        }

        public override void Serialize(XElement xContent) => throw new NotSupportedException();

        public override void Deserialize(XElement xContent, SlotContent slotContent) =>
            throw new NotSupportedException();
    }
}
