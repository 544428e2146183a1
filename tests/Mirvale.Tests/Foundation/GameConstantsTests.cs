/*
 * Checks the stored settings and small calculations of GameConstants, along with the date store
 * and SaveData beneath them. Some tests write raw Prefs keys to set up values that the setters
 * would not produce. Those about saving step the game and then kill and restart it, so what they
 * read afterwards comes from storage.
 */
using System.Globalization;

namespace Mirvale.Tests.Foundation;

public sealed class GameConstantsTests : IDisposable
{
    private readonly TestGame _game = TestGame.Empty();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "0", "0", -99)]
    [InlineData(-4, "1-3", "1-50", -99)]
    [InlineData(4, "4-6", "1-50", 1)]
    [InlineData(100, "100-102", "51-100", 1)]
    [InlineData(101, "100-102", "101-150", 101)]
    [InlineData(1000, "1000-1002", "1-1000", 901)]
    [InlineData(10000, "10000-10002", "10000+", 9901)]
    public void Numbers_fall_into_their_blocks(int number, string ofThree, string large, int folderStart)
    {
        Assert.Equal(ofThree, GameConstants.GetRangeForNumber3(number));
        Assert.Equal(large, GameConstants.GetRangeForNumberLarge(number));
        // Folders are blocks of a hundred that start at 1: level 100 is in 1 to 100 and 101 in 101
        // to 200. Level 0 falls into the block below, -99 to 0.
        Assert.Equal((folderStart, folderStart + 99), GameConstants.GetFolderFromLevel(number));
    }

    [Fact]
    public void A_default_holds_only_for_a_missing_key_and_a_setter_saves()
    {
        Assert.Equal(3, GameConstants.tornado);
        GameConstants.tornado = 0;
        _game.Step();
        _game.KillAndRestart();
        // A stored 0 counts as a value; falling back to the default would give 3 again.
        Assert.Equal(0, GameConstants.tornado);
    }

    [Fact]
    public void A_stored_date_that_does_not_exist_reads_as_never()
    {
        var dates = new DateTimeHandler();
        dates.SetDateTimeData("bonus", new DateTime(2026, 1, 31, 8, 5, 9));
        Assert.Equal(new DateTime(2026, 1, 31, 8, 5, 9), dates.GetDateTimeData("bonus"));

        // The date is stored in parts, so changing the month alone makes 31 February, which must
        // not throw.
        Prefs.SetInt("bonusdateTime.Month", 2);
        Assert.Equal(DateTime.MinValue, dates.GetDateTimeData("bonus"));
    }

    [Theory]
    [InlineData("2018-12-21T23:59", 0)]
    [InlineData("2018-12-22T00:00", 1)]
    [InlineData("2019-01-25T23:59", 1)]
    [InlineData("2019-01-26T00:00", 2)]
    [InlineData("2019-12-31T23:59", 2)]
    [InlineData("2020-01-01T00:00", 0)]
    public void The_winter_season_of_2018_goes_by_the_devices_date(string date, int season)
    {
        // At nine hours ahead of UTC, midnight on 22 December is still 21 December in UTC, so a
        // calculation by UTC would give the wrong season.
        _game.Host.Now = new DateTimeOffset(DateTime.Parse(date, CultureInfo.InvariantCulture), TimeSpan.FromHours(9));
        Assert.Equal(season, GameConstants.isChristmasEventOn());
    }

    [Fact]
    public void Keyed_flags_read_only_a_stored_1_as_set_and_a_deleted_key_returns_unless_saved()
    {
        var store = TestGame.Spawn(new SaveData());
        _game.Step();
        Prefs.SetInt("Room2_Complete", 2);
        Prefs.SetInt("Room3_Complete", 1);
        // Room1 has no key and Room2 holds 2; both read as not complete.
        Assert.Equal((false, false, true), (GameConstants.GetIsRoomComplete("Room1"),
            GameConstants.GetIsRoomComplete("Room2"), GameConstants.GetIsRoomComplete("Room3")));

        GameConstants.SetIsLevelUnlocked(7);
        _game.Step();
        store.DeleteKey("LevelIsUnlocked7");
        Assert.Equal(0, GameConstants.GetIsLevelUnlocked(7));
        _game.Step();
        _game.KillAndRestart();
        // The setter saved the flag, but DeleteKey did not save its removal, so the 1 is back
        // after the kill.
        Assert.Equal((1, 0), (GameConstants.GetIsLevelUnlocked(7), GameConstants.GetIsLevelUnlocked(8)));
    }
}
