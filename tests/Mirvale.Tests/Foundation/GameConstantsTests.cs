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
        Assert.Equal((folderStart, folderStart + 99), GameConstants.GetFolderFromLevel(number));
    }

    [Fact]
    public void A_default_holds_only_for_a_missing_key_and_a_setter_saves()
    {
        Assert.Equal(3, GameConstants.tornado);
        GameConstants.tornado = 0;
        _game.Step();
        _game.KillAndRestart();
        Assert.Equal(0, GameConstants.tornado);
    }

    [Fact]
    public void A_stored_date_that_does_not_exist_reads_as_never()
    {
        var dates = new DateTimeHandler();
        dates.SetDateTimeData("bonus", new DateTime(2026, 1, 31, 8, 5, 9));
        Assert.Equal(new DateTime(2026, 1, 31, 8, 5, 9), dates.GetDateTimeData("bonus"));

        Prefs.SetInt("bonusdateTime.Month", 2);
        Assert.Equal(DateTime.MinValue, dates.GetDateTimeData("bonus"));
    }
}
