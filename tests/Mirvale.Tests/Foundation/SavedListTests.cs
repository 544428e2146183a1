/*
 * Checks how a list of whole numbers is packed into one base64 text in the preferences, and that a
 * text which cannot be unpacked reads as an empty list with one logged problem.
 */
namespace Mirvale.Tests.Foundation;

public class SavedListTests
{
    [Fact]
    public void AListIsStoredAsATypeByteAndLittleEndianNumbers()
    {
        using var game = TestGame.Empty();
        Assert.Empty(SavedList.Get("list"));
        SavedList.Set("list", 258, -1);

        // The type byte 1 comes first, then four bytes for each number, low byte first: 258 is 2 +
        // 1 * 256, and -1 is four times 255.
        Assert.Equal([1, 2, 1, 0, 0, 255, 255, 255, 255], Convert.FromBase64String(Prefs.GetString("list")));
        Assert.Equal([258, -1], SavedList.Get("list"));
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData("AQIB", "Corrupt preference file for list")]
    [InlineData("not base 64!", "Corrupt preference file for list")]
    [InlineData("", "Corrupt preference file for list")]
    [InlineData("AgcAAAA=", "list is not a list of whole numbers.")]
    public void ADamagedListIsEmptyAndLogged(string stored, string complaint)
    {
        using var game = TestGame.Empty();
        Prefs.SetString("list", stored);

        Assert.Empty(SavedList.Get("list"));
        Assert.Equal(complaint, Assert.Single(game.Host.Problems).Text);
    }
}
