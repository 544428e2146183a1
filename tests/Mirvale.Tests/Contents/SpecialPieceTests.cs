/*
 * Checks how stones, lava, pearls and dynamite react to matches, blasts, mixes and resumed games.
 * Most tests fill the named holes of one shared five-by-five board through InLevel, make the one
 * prepared match through Play, and count the pieces that are left. The tests of the dynamites'
 * offer start from Blown, which stops with the question on screen. Pieces, goals and the question
 * are reached through static state, so they are read while the test's game is open.
 */
using Mirvale.Tests.Board;
using Mirvale.Tests.Rules;

namespace Mirvale.Tests;

public sealed class SpecialPieceTests
{
    // Swiping (2, 1) down matches the bottom row's reds; the greens at the top keep a move in hand.
    private const string Rows = "G G Y G P/B Y P O {far}/P O B Y P/{beside} B R {corner} B/{first} R G {end} Y";

    /// <summary>
    /// The match clears (0, 0) to (2, 0). The holes beside, at (0, 1), and end, at (3, 0), touch it
    /// straight on, so a bare stone there breaks. The hole corner, at (3, 1), touches it only
    /// diagonally, so its stone stays, as does a stone under a lock.
    /// </summary>
    [Theory]
    [InlineData("stone", "O", "P", 0)]
    [InlineData("Y", "O", "stone", 0)]
    [InlineData("lava", "O", "P", 0)]
    [InlineData("Y", "stone", "P", 1)]
    [InlineData("stone+lockB9", "O", "P", 1)]
    public void AMatchBreaksOnlyUncoveredStonesStraightBesideIt(string beside, string corner, string end, int left)
    {
        using var game = InLevel(beside: beside, corner: corner, end: end);
        Play(game);
        Assert.Equal(left, ILiveContent.Count<StoneChip>());
    }

    /// <summary>
    /// A stone lies at (0, 0) and the cell above it is hit directly. In the second case both cells
    /// hold stones: the one that is hit goes and the other stays, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData(HitReason.BombExplosion, "Y", 1)]
    [InlineData(HitReason.Matching, "stone", 1)]
    [InlineData(HitReason.Matching, "Y", 0)]
    public void ANeighbourThatIsBlastedOrIsAStoneBreaksNoStone(HitReason reason, string beside, int left)
    {
        using var game = InLevel(first: "stone", beside: beside);
        Assert.Equal(1, game.Cell(0, 1).Hit(new HitContext(reason)));
        game.RunFor(0.6f);
        Assert.Equal(left, ILiveContent.Count<StoneChip>());
    }

    /// <summary>
    /// With lava only at (4, 3) the match breaks none, so 1 becomes 2. With a second piece at (0,
    /// 1) the match breaks that one and nothing spreads, so 2 becomes 1. The score stays at the
    /// three reds either way, and the crushed flag must be down again for the next move.
    /// </summary>
    [Theory]
    [InlineData("Y", 2)]
    [InlineData("lava", 1)]
    public void LavaSpreadsByOneUnlessTheMoveBrokeSome(string beside, int after)
    {
        using var game = InLevel(far: "lava", beside: beside, lines: "goal LavaGoal");
        Play(game);
        var lava = ILiveContent.GetAll<LavaChip>();
        Assert.Equal(after, lava.Count);
        Assert.All(lava, piece => Assert.InRange(piece.slot.position.FourSideDistanceTo(new(4, 3)), 0, 1));
        Assert.Equal((3, false), (game.Score, LavaChip.crushed));
    }

    [Fact]
    public void LavaMixedWithABombBurnsItsNeighboursAndSplashes()
    {
        using var game = TestGame.InLevel(
            "G G Y G P\nB Y P O B\nP O lava Rh P\nY B R O B\nR R G P Y", Boards.Still);
        List<int2> burnt = [];
        // Cells go into a list and not a set, so a neighbour destroyed twice would push the total
        // past 7.
        Project.onSlotContentDestroyed.AddListener(piece => burnt.Add(piece.slot.position));
        game.Swipe((2, 2), Side.Right);
        game.RunUntil(() => ILiveContent.Contains<NodeEffect>());
        var blobs = ILiveContent.Count<NodeEffect>();
        game.RunUntil(() => ILiveContent.Contains<LavaChip>());
        // RunUntil stops at the first lava chip, so one more step runs before the chips are
        // compared with the blobs.
        game.Step();

        Assert.InRange(blobs, 3, 8);
        Assert.Equal(blobs, ILiveContent.Count<LavaChip>());
        Assert.Equal(7, burnt.Count);
        Assert.All(burnt, cell => Assert.Equal(1, cell.EightSideDistanceTo(new(2, 2))));
    }

    [Fact]
    public void APearlCompletesAMatchOfAnyColour()
    {
        using var game = InLevel(first: "pearl", lines: "goal PearlGoal count=2");
        Play(game);
        Assert.False(ILiveContent.Contains<Pearl>());
        // The goal starts at 2 and the pearl in the match takes off one, which leaves 1.
        Assert.Equal(1, SessionInfo.current.goals.OfType<CollectionGoal>().Single().count);
    }

    [Fact]
    public void APearlMixedWithTheCakeIsDestroyedWhereOthersJustVanish()
    {
        using var game = InLevel(first: "pearl", beside: "cake");
        // The pearl is picked up before the swipe, because it is not found at (0, 0) afterwards.
        // The listener uses |= so that pieces reported later do not clear the result.
        var (pearl, isDestroyed) = (game.Cell(0, 0).chip, false);
        Project.onSlotContentDestroyed.AddListener(piece => isDestroyed |= piece == pearl);
        game.Swipe((0, 1), Side.Bottom);
        game.WaitForMove();
        Assert.True(isDestroyed);
    }

    /// <summary>
    /// The red dynamite has one move left but is part of the match, so it goes without asking the
    /// player anything. The blue one drops from 4 to 3, where its warning is on, and number,
    /// warning and colour must survive the resume.
    /// </summary>
    [Fact]
    public void DynamiteCountsMovesDownWarnsAndIsDefusedByAMatch()
    {
        using var game = InLevel(first: "Rd1", far: "Bd4");
        Assert.False(((Dynamite)game.Cell(4, 3).chip!).warningObject!.Active);
        Play(game);
        Assert.Equal(3, game.Score);

        game.KillAndResume();
        var left = Assert.Single(ILiveContent.GetAll<Dynamite>());
        Assert.Equal(("3", true, ItemColor.Blue), (left.counter.Text, left.warningObject!.Active, left.color));
    }

    [Fact]
    public void GeneratedDynamiteIsSparedTheMoveThatBroughtIt()
    {
        using var game = TestGame.InLevel(LevelFixtures.Board, "generators probability_Dynamite=1");
        game.MatchTheReds();
        game.RunUntil(() => ILiveContent.Contains<Dynamite>());
        var dynamite = ILiveContent.GetAll<Dynamite>()[0];
        // The count is taken while the move is still running. An equal count once the move is over
        // shows that the same move did not take one off, and the lowered justAdded flag ends that
        // grace.
        var count = dynamite.layer;
        game.WaitForMove();
        Assert.InRange(count, 5, 10);
        Assert.Equal((count, false), (dynamite.layer, dynamite.justAdded));
    }

    [Fact]
    public void DynamiteThatComesBetweenMovesIsSparedTheNextMove()
    {
        using var game = InLevel();
        var dynamite = (Dynamite)FieldAssistant.main.Add(SpecialTemplates.Dynamite.Part<IChip>(), game.Cell(4, 4))!;
        var count = dynamite.layer;
        Play(game);
        Assert.Equal((count, false), (dynamite.layer, dynamite.justAdded));
    }

    /// <summary>
    /// The match uses one move before the dynamite goes off. Accepting with 10 moves gives 10 - 1 +
    /// 5 = 14 and spends the 90 gems; with 1 move it gives 0 + 5 = 5. The video gives 10 - 1 + 3 =
    /// 12 and leaves the gems. Both dynamites restart at the number of moves added.
    /// </summary>
    [Theory]
    [InlineData(Question.Accept, 10, false, 14, 5, 0)]
    [InlineData(Question.Accept, 10, true, 14, 5, 0)]
    [InlineData(Question.Accept, 1, true, 5, 5, 0)]
    [InlineData(Question.Video, 10, false, 12, 3, 90)]
    public void TheDynamitesOfferGivesTheMovesBackOnce(
        int answer, int moves, bool isKilled, int movesAfter, int count, int gems)
    {
        using var game = Blown(moves);
        if (isKilled) game.KillAndResume();
        game.RunUntil(() => Question.main.wainting && CPanel.uiAnimation == 0);
        // The moves that remain are withheld while the question is open, and come back only with
        // the answer.
        Assert.Equal(0, game.MovesLeft);

        game.Answer(answer);
        game.WaitForMove();
        game.RunFor(3);
        Assert.Equal((movesAfter, gems, false), (game.MovesLeft, GameConstants.Gems, Question.main.wainting));

        // A second resume must neither add the moves again nor reopen the question.
        game.KillAndResume();
        game.WaitForMove();
        Assert.Equal(movesAfter, game.MovesLeft);
        Assert.Equal([count, count], ILiveContent.GetAll<Dynamite>().Select(dynamite => dynamite.layer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RefusingTheDynamitesOfferLoses(bool isKilled)
    {
        using var game = Blown(10);
        if (isKilled) game.KillAndResume();
        game.Answer(Question.Refuse);
        game.WaitForPage(PageNames.Lose);
        Assert.Equal((1, 90), (CurrentUser.main.sessions[1].failedCount, GameConstants.Gems));
    }

    /// <summary>
    /// Places two dynamites with one move left outside the reds' match, so both run out on it. The
    /// gems are set before the match so that the offer meets a known balance, and the wait lasts
    /// until the panel has stopped moving.
    /// </summary>
    private static TestGame Blown(int moves)
    {
        var game = InLevel(far: "Bd1", corner: "Od1", lines: $"moves {moves}");
        GameConstants.Gems = 90;
        gui_script.ins.UpdateGems();
        game.MatchTheReds();
        game.RunUntil(() => Question.main.wainting && CPanel.uiAnimation == 0);
        return game;
    }

    private static void Play(TestGame game)
    {
        game.MatchTheReds();
        game.WaitForMove();
    }

    /// <summary>
    /// Rows are written from the top down, while cells count y from the bottom: far is (4, 3),
    /// beside (0, 1), corner (3, 1), first (0, 0) and end (3, 0). A first that does not go with red
    /// leaves the prepared swipe without its match.
    /// </summary>
    private static TestGame InLevel(
        string first = "R", string beside = "Y", string corner = "O", string end = "P", string far = "B",
        string lines = "") => TestGame.InLevel(
        Rows.Replace("{first}", first).Replace("{beside}", beside).Replace("{corner}", corner)
            .Replace("{end}", end).Replace("{far}", far),
        $"{Boards.Still}\n{lines}");
}
