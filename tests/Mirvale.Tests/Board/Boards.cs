namespace Mirvale.Tests.Board;

/// <summary>Small boards, and ways to look at them.</summary>
internal static class Boards
{
    /// <summary>No match yet, and one move to make, so that it is never shuffled.</summary>
    public const string Small = "R G R\nB R B";

    /// <summary>The colours as they are drawn, and cells counted from the drawing's bottom row.</summary>
    public const string Plain = "colors 6 fixed\nlift 0";

    /// <summary>Like <see cref="Plain"/>, but nothing new comes in.</summary>
    public const string Still = $"{Plain}\ngenerators none";

    /// <summary>Lets whatever can fall do so.</summary>
    public static void Settle(this TestGame game)
    {
        SessionInfo.current.rule.SetMode(PlayingMode.Gravity);
        game.WaitForMove();
    }

    /// <summary>The board in the marks of a level source, with a slash between the rows.</summary>
    public static string Drawing(this TestGame game)
    {
        var columns = Enumerable.Range(0, Slot.all.Keys.Max(cell => cell.x) + 1);
        var rows = Enumerable.Range(0, Slot.all.Keys.Max(cell => cell.y) + 1).Reverse();
        return string.Join(" / ", rows.Select(y => string.Join(' ', columns.Select(x => Mark(Slot.HasSlot(x, y))))));
    }

    private static char Mark(Slot? slot) => slot is null ? '.' : slot.chip is null ? '_' : slot.color.ToString()[0];
}
