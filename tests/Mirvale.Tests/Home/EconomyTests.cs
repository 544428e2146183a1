namespace Mirvale.Tests.Home;

/// <summary>What the coins of all the levels have to pay for.</summary>
public sealed class EconomyTests
{
    private const int MostForOneTask = 15;

    [Fact]
    public void AllTheRoomsCostLessThanAllTheLevelsPayAndNoTaskMoreThanFifteen()
    {
        var rooms = RoomSteps.AllRooms.ToDictionary(room => room, RoomSteps.FileOf);
        var prices = rooms.ToDictionary(room => room.Key,
            room => room.Value.Objects.Select(piece => piece.Price).Append(room.Value.Cat.Price).ToList());

        var earned = GameConstants.ShippedLevels * gui_script.CoinsPerWin;
        Assert.Equal(3171, earned);
        Assert.Equal(GameConstants.maxNumberOf0Rooms, rooms.Count);
        Assert.InRange(prices.Values.Sum(list => list.Sum()), 2000, 2400);
        Assert.All(prices.Values.SelectMany(list => list), price => Assert.InRange(price, 0, MostForOneTask));

        // The costumes are a treat on top, which a player who has furnished everything can still afford.
        var costumes = CharCustomisationLibrary.bodyMaterials.Concat(CharCustomisationLibrary.faceMaterials)
            .Select(item => item.costToUnlock).ToList();
        Assert.All(costumes, price => Assert.InRange(price, 0, MostForOneTask));
        Assert.InRange(prices.Values.Sum(list => list.Sum()) + costumes.Sum(), 0, earned);

        // The story chapters come on top of both, and the main road still pays for everything.
        var chapters = Chapters.Rooms.Where(room => room.Chapter != Chapters.Holiday)
            .Select(room => ChapterSteps.FileOf(room.Chapter, room.Level).Objects.Sum(piece => piece.Price)).ToList();
        Assert.All(chapters, total => Assert.InRange(total, 25, 45));
        Assert.InRange(chapters.Sum(), 500, 700);
        Assert.InRange(prices.Values.Sum(list => list.Sum()) + costumes.Sum() + chapters.Sum(), 0, earned);

        // Each room asks a little more than the one before it.
        var totals = prices.OrderBy(room => room.Key).Select(room => room.Value.Sum()).ToList();
        Assert.Equal(totals.Order(), totals);
    }

    [Fact]
    public void TheWinterLodgeCostsNoMoreSnowflakesThanItsLevelsPay()
    {
        var lodge = ChapterSteps.FileOf(Chapters.Holiday, 1).Objects.Sum(piece => piece.Price);
        Assert.InRange(lodge, 1, EventLevels.Count * EventsManager.SnowflakesPerWin);
    }
}
