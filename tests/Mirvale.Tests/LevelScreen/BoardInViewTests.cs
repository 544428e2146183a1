using System.Xml.Linq;
using Mirvale.Pack;
using Mirvale.Pack.Catalog;

namespace Mirvale.Tests;

/// <summary>
/// The camera fits a board by its width and by the rows that it frames: the field, with any rows of lift under it,
/// or the window of a board that scrolls. These boards are the largest of each kind that are seen whole, and every
/// shipped level must be no larger than one of them.
/// </summary>
public class BoardInViewTests
{
    // Less than the field area's own room on every side, so that a board that keeps to that area passes.
    private const float MarginPixels = 20;

    private static readonly Dictionary<string, TestBoard> Boards = new[]
    {
        new TestBoard("widest", Width: 9, Rows: 9),
        // As tall, but narrow enough that its width never widens the view, so its rows are drawn as large as they get.
        new TestBoard("narrow", Width: 4, Rows: 9),
        new TestBoard("lifted", Width: 9, Rows: 9, Lift: 3),
        new TestBoard("scrolling", Width: 9, Rows: 14, Window: 9),
        new TestBoard("tall window", Width: 9, Rows: 16, Window: 12),
    }.ToDictionary(board => board.Name);

    private static readonly (int Width, int Height)[] WindowSizes = [(1080, 1920), (1080, 2340), (1536, 2048)];

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var name in Boards.Keys)
            foreach (var (width, height) in WindowSizes) cases.Add(name, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_cell_in_play_lies_between_the_counters_and_the_booster_tray(string board, int width, int height)
    {
        var setup = new GameSetup { Width = width, Height = height }.InLevelDocument(Boards[board].Document);
        using var game = TestGame.InLevel(setup);
        var top = (RectNode)Scenes.FindNode("Top")!;
        var tray = (RectNode)Scenes.FindNode("BoosterTray")!;
        game.RunUntil(() => !IsArriving(top.Parent!) && !IsArriving(tray));

        var countersBottom = top.Children.OfType<RectNode>().Min(counter => ScreenRect(counter.WorldBounds).Bottom);
        var trayTop = ScreenRect(tray.WorldBounds).Top;
        var space = Rect.Between(new Vector2(0, trayTop), new Vector2(Screen.Width, countersBottom))
            .Grown(-MarginPixels);

        var cells = Slot.allActive.Values.ToList();
        Assert.Equal(Boards[board].CellsInView, cells.Count);
        var half = new Vector2(Project.main.slot_offset / 2);
        foreach (var cell in cells)
        {
            var rect = ScreenRect(Rect.Between(cell.Node.Position - half, cell.Node.Position + half));
            Assert.True(space.Contains(rect.Min) && space.Contains(rect.Max),
                $"Cell {cell.position} covers {Pixels(rect)}, outside {Pixels(space)}.");
        }
    }

    [Fact]
    public void Every_level_is_no_larger_than_a_board_that_is_seen_whole()
    {
        var catalog = LevelCatalog.Open(LevelTrials.LevelsFolder());
        var levels = catalog.Rows.Where(row => !row.IsHandMade)
            .Select(row => (row.Level, Document: catalog.Compile(row)))
            .Concat(catalog.HandMadeFiles.Select(file =>
                (Level: file.Key, Document: LevelCompiler.Compile(File.ReadAllText(file.Value), file.Key))));
        var tested = Boards.Values.Select(board => Framed.Of(board.Document)).ToList();

        var larger = levels.Select(level => (level.Level, Framed: Framed.Of(level.Document)))
            .Where(level => !tested.Exists(board => level.Framed.FitsIn(board)))
            .Select(level => $"level {level.Level}: {level.Framed}")
            .ToList();

        Assert.NotEmpty(catalog.HandMadeFiles);
        Assert.True(larger.Count == 0, "Larger than any board tested for view:\n" + string.Join('\n', larger));
    }

    private static bool IsArriving(Node node) => node.Get<ClipPlayer>()?.IsPlaying() == true;

    private static Rect ScreenRect(Rect world) =>
        Rect.Between(Screen.FromWorld(world.Min), Screen.FromWorld(world.Max));

    private static string Pixels(Rect rect) =>
        $"x {rect.Left:0} to {rect.Right:0} and y {rect.Bottom:0} to {rect.Top:0} px from the bottom left";

    private sealed record TestBoard(string Name, int Width, int Rows, int? Lift = null, int? Window = null)
    {
        public int CellsInView => Width * (Window ?? Rows);

        public string Document => LevelCompiler.Compile(
            $"""
            moves 20
            colors 4
            collect 999
            {(Lift is { } lift ? $"lift {lift}" : "")}
            {(Window is { } window ? $"window {window}" : "")}
            board
            {string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat('*', Width)), Rows))}
            """, 1);
    }

    /// <summary>What the camera frames of a level, read from the document that the game gets.</summary>
    private sealed record Framed(int Width, int Rows, bool Scrolls)
    {
        public static Framed Of(string document)
        {
            var level = XElement.Parse(document);
            var size = ((string)level.Attribute("size")!).Trim('(', ')').Split(',').Select(int.Parse).ToArray();
            return new Framed(size[0], size[1], (string?)level.Attribute("deep") == "1");
        }

        public bool FitsIn(Framed other) => Scrolls == other.Scrolls && Width <= other.Width && Rows <= other.Rows;

        public override string ToString() =>
            $"{Width} wide, {Rows} rows {(Scrolls ? "in its window" : "in its field")}";
    }
}
