/*
 * Sets off bombs and compares the places they clear with a drawn pattern or with the cells of one
 * colour. Cleared does the measuring: it listens for pieces about to be destroyed, runs the action
 * and waits until the destruction is over but before anything that falls later can be counted.
 * Bombs sorts the bombs from the top row down and left to right, so index 0 is the first one in
 * the drawing. What a test needs to know about the board is collected before the explosion changes
 * it.
 */
namespace Mirvale.Tests;

public class BombTests
{
    // Five rows without a match, with a move left so that nothing is shuffled.
    private const string Plain = "R G B Y P/B Y P R G/P R G B Y/G B Y P R/R R P R B";

    /// <summary>
    /// Patterns are drawn like the boards, with x for a cleared cell. A corner bomb loses the part
    /// of its square that is off the board or in a hole, and a line passes over a hole. In the
    /// seventh case Rh clears its row and reaches Gv, which clears column 4 and reaches Bb, which
    /// clears the square around the bottom right corner.
    /// </summary>
    [Theory]
    [InlineData("* * * * */* * * * */* * Rb * */* * * * */* * * * *", "...../.xxx./.xxx./.xxx./.....")]
    [InlineData("* * * * */* * * * */* * * * */* . * * */Rb * * * *", "...../...../...../x..../xx...")]
    [InlineData("* * * * */* * * * */* * gray * */* * * * */* * * * *", "...../.xxx./.xxx./.xxx./.....")]
    [InlineData("* * * * */* Rh * . */* * * * */* * * * */* * * * *", "...../xxx.x/...../...../.....")]
    [InlineData("* * * * */* * * Rv */* * * * */* * * * */* * * * *", "...x./...x./...x./...x./...x.")]
    [InlineData("* * * * */* * * * */grayLine * * * */* * * * */* * * * *", "...../...../xxxxx/...../.....")]
    [InlineData("* * * * */* * * * */Rh * * * Gv/* * * * */* * * * Bb", "....x/....x/xxxxx/...xx/...xx")]
    [InlineData("R G B Y P/B Y P R G/P R redCake B Y/G B Y P R/G G P G B", "x..../...x./.xx../....x/.....")]
    public void TheFirstBombClearsItsPatternAndSetsOffThoseInIt(string board, string pattern)
    {
        using var game = TestGame.InLevel(board, """
            define gray chip GrayBomb
            define grayLine chip CrossGrayBomb_hB
            define redCake chip ColoredNodeBomb
            """);
        // The cake gets its colour here, so that the pattern can name the red pieces in the
        // drawing.
        if (Bombs()[0] is ColoredNodeBomb cake) ISlotContent.Repaint(cake, ItemColor.Red);

        var cleared = Cleared(game, Bombs()[0].Explode).Select(piece => piece.Place).ToList();

        // Rows run from 4 down to 0 because y grows upwards while text is written from the top.
        var rows = Enumerable.Range(0, 5).Reverse()
            .Select(y => string.Concat(Enumerable.Range(0, 5).Select(x => cleared.Contains(new(x, y)) ? 'x' : '.')));
        Assert.Equal(pattern, string.Join('/', rows));
        // No place may be reported twice, even where the patterns of two bombs overlap.
        Assert.Equal(cleared.Distinct(), cleared);
    }

    [Fact]
    public void ACakeAloneClearsEveryPieceOfOneColour()
    {
        using var game = TestGame.InLevel(Plain.Replace("P R G B Y", "P R cake B Y"), "colors 5 fixed");
        // ToLookup reads the board right away, which matters because the colours are gone after
        // the explosion. The cake picks its colour itself, so all of them are kept.
        var colors = Slot.all.Values.ToLookup(cell => cell.color, cell => cell.position);
        var cake = (NodeBomb)Bombs()[0];

        var cleared = Cleared(game, cake.Explode).Where(piece => piece.Content != cake).ToList();

        Assert.NotEmpty(cleared);
        Assert.Equal(colors[cake.targetColor].ToHashSet(), cleared.Select(piece => piece.Place).ToHashSet());
    }

    [Fact]
    public void ACakeMixedWithABombFiresACopyOfItFromEveryPieceOfItsColour()
    {
        using var game = TestGame.InLevel(Plain.Replace("P R G B Y", "P R cake Bh Y"));
        // The cells are listed before the swipe, as the plain blue pieces are replaced by bombs of
        // the same colour.
        var blues = Slot.all.Values.Where(cell => cell.chip is SimpleChip { color: ItemColor.Blue }).ToList();

        var cleared = Cleared(game, () => game.Swipe((2, 2), Side.Right));

        // Picks out the copies by the colour and direction of the bomb that was mixed in, leaving
        // aside what they clear.
        var fired = cleared.Where(piece => piece.Content is CrossBomb { color: ItemColor.Blue, left: true });
        Assert.Equal(blues.Select(cell => cell.position).ToHashSet(), fired.Select(piece => piece.Place).ToHashSet());

        game.WaitForMove();
        // Gives the effects time to finish. After that none may be left, not even an inactive one
        // in the scene folder, and the camera must be back at its resting place.
        game.RunFor(2);
        Assert.Empty(ILiveContent.GetAll<IEffect>());
        Assert.Empty(FieldAssistant.main.sceneFolder!.GetAllBelow<IEffect>(includeInactive: true));
        Assert.Equal(Vector2.Zero, Camera.Main!.Offset);
    }

    [Fact]
    public void RocketsFlyToDifferentPiecesOfTheFirstColourThatIsStillWanted()
    {
        using var game = TestGame.InLevel(Plain.Replace("P R G B Y", "Pr R G B Yr"), "collect 50 50 50");
        // With red no longer wanted, green is the first colour left, so both rockets must go for
        // green.
        SessionInfo.current.goals.OfType<ColorCollectionGoal>().Single().colorTarget[ItemColor.Red] = 0;

        var struck = Cleared(game, () => Bombs().ForEach(rocket => rocket.Explode()))
            .Select(piece => piece.Content).OfType<SimpleChip>();

        Assert.Equal([ItemColor.Green, ItemColor.Green], struck.Select(piece => piece.color));
        // The stack is static, so an entry left here would outlast the flight.
        Assert.Empty(RocketChip.stack);
    }

    /// <summary>
    /// P at (2, 0) is the one piece that is not a rocket. The first rocket, at (0, 2), is reported
    /// before it.
    /// </summary>
    [Fact]
    public void WithNothingWantedOnTheBoardARocketStrikesAnyPieceButAnotherRocket()
    {
        using var game = TestGame.InLevel("Gr Br Yr/Pr . Gr/Br Yr P", "generators none");

        var cleared = Cleared(game, Bombs()[0].Explode);

        Assert.Equal([new(0, 2), new(2, 0)], cleared.Select(piece => piece.Place));
    }

    /// <summary>The bombs in reading order.</summary>
    private static List<Bomb> Bombs() =>
        [.. ILiveContent.GetAll<Bomb>().OrderByDescending(bomb => bomb.slot.y).ThenBy(bomb => bomb.slot.x)];

    /// <summary>What an action destroys before the pieces are allowed to fall again.</summary>
    private static List<(ISlotContent Content, int2 Place)> Cleared(TestGame game, Action action)
    {
        List<(ISlotContent, int2)> cleared = [];
        // The listener is added before the action, and the position is stored with the content
        // because the slot may be gone later.
        Project.onSlotContentPrepareToDestroy.AddListener(content => cleared.Add((content, content.slot.position)));
        action();
        // The destruction has to begin first; without this wait the next condition could already
        // hold and the list would be empty.
        game.RunUntil(() => ISlotContent.gravityLockers.Count > 0);
        game.RunUntil(() =>
            ISlotContent.gravityLockers.Count == 0 && !ILiveContent.Contains<IChip>(chip => chip.destroying));
        // Returns a copy, since the listener stays attached and goes on adding to the inner list.
        return [.. cleared];
    }
}
