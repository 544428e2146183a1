namespace Mirvale.Tools;

/// <summary>Every kind of piece, blocker and cell, on the board of its fixture.</summary>
public static class KindTours
{
    public static IEnumerable<Tour> All => Fixtures.Names.Select(name => new Tour($"kinds-{name}", album =>
    {
        album.Boot(Fixtures.Setup(name, album.Setup)).OpenLevelScene().StartLevel();
        album.Snap("board");
    }));
}
