/*
 * Checks walls, turned gravity and the moving window of a deep level against boards drawn as text.
 * The top line of a drawing is the highest row, and x and y count from the bottom left. The wall
 * and gravity tests look at the board, send it through Resume and look again, so what is saved has
 * to rebuild the same links between cells.
 */
namespace Mirvale.Tests.Board;

public class ExtensionTests
{
    /// <summary>
    /// Forces a save and steps once before the game is killed, so what comes back is read from that
    /// save and not from memory.
    /// </summary>
    private static void Resume(TestGame game)
    {
        SessionInfo.current.SaveForced(true);
        game.Step();
        game.KillAndRestart();
        game.OpenLevelScene().WaitForMove();
    }

    [Fact]
    public void Walls_part_their_cells_also_in_a_resumed_level()
    {
        using var game = TestGame.InLevel("""
            P+wb  B  G     B+wl B
            _     R  G     R    R
            O+wl  Y  P     O    Y
            """, "generators none");

        void Check()
        {
            // The purple piece stays at (0, 2) although the cell below it is empty, because the
            // wall under it cuts the way down.
            Assert.Equal((ItemColor.Purple, null), (game.Cell(0, 2).color, game.Cell(0, 1).chip));
            Assert.Null(game.Cell(2, 2)[Side.Right]);
            Assert.Null(game.Cell(3, 2)[Side.Left]);

            // The wall on the board's own edge is not drawn.
            var drawn = ILiveContent.GetAll<Wall>().Single().Node.Require<BorderRenderer>();
            Assert.Equal([new int2(3, 2)], drawn.verticalBorders);
            Assert.Equal([new int2(0, 2)], drawn.horizontalBorders);
        }

        Check();
        Resume(game);
        Check();
    }

    [Fact]
    public void Pieces_follow_turned_gravity_also_in_a_resumed_level()
    {
        using var game = TestGame.InLevel("""
            _+<  B+>  _+>  _+>
            _+^  Y    P    O
            G+^  R    O    Y
            R    Y    R    R
            """, "generators none");

        // Green climbs the left column from (0, 1) to the top, and blue runs right along the top
        // row from (1, 3) to (3, 3).
        Assert.Equal(ItemColor.Green, game.Cell(0, 3).color);
        Assert.Equal(ItemColor.Blue, game.Cell(3, 3).color);
        Resume(game);
        Assert.Equal([Side.Top], game.Cell(0, 1).falling.Keys);
        Assert.Equal(game.Cell(2, 3), game.Cell(1, 3).falling[Side.Right]);
    }

    [Fact]
    public void The_window_of_a_deep_level_moves_to_the_next_target_and_its_edges_glide_after_it()
    {
        // Drawn rows 1 and 8 become y = 10 and y = 3 on the board, so the second target lies below
        // the first window, which spans 7 to 12.
        var rows = Enumerable.Range(0, 12).Select(row => row switch
        {
            1 or 8 => "Rr B R R",
            _ => row % 2 == 0 ? "Y P O G" : "G O P Y",
        });
        using var game = TestGame.InLevel(string.Join('\n', rows), "window 5\ngoal CollectionGoal count=2");
        var edges = ILiveContent.GetAll<DeepLevelEdges>().Single();
        (float, float) Rows() => (RowOf(edges.bottom), RowOf(edges.top));
        Assert.Equal((7, 12), Rows());
        var cameraRow = RowOf(GameCamera.main.Node);

        game.Swipe((0, 10), Side.Right);
        game.RunUntil(() => SessionInfo.current.deepIndex != 7, 20);
        // Ten frames after the index has changed the lower edge is still between rows 5 and 6,
        // which shows that it glides and does not jump to 1.
        game.Step(10);
        Assert.InRange(RowOf(edges.bottom), 5, 6);
        game.RunFor(1);
        Assert.Equal((1, 6), Rows());
        game.RunUntil(() => !GameCamera.main.animate);
        // The window drops from 7 to 1, so the camera has to end six rows lower as well.
        Assert.Equal(cameraRow - 6, RowOf(GameCamera.main.Node), 0.02f);

        static float RowOf(Node marker) => MathF.Round(marker.Position.Y / Project.main.slot_offset, 2);
    }
}
