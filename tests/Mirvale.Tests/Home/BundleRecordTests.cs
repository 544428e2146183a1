/*
 * Checks how byte counts become the sizes shown to the player, and how a bundle record gets its
 * addresses from the table and the settings.
 */
namespace Mirvale.Tests.Home;

/// <summary>The sizes and addresses that the download panels and doors show.</summary>
public sealed class BundleRecordTests
{
    /// <summary>
    /// Kilobytes are cut to whole ones: 5000 / 1024 is 4.88 and shows 4. Above 1024 KB the text
    /// changes to megabytes of 1,024,000 bytes, so 1,048,577 gives 1.02.
    /// </summary>
    [Theory]
    [InlineData(1_048_576, "1024 KB")]
    [InlineData(1_048_577, "1.02 MB")]
    [InlineData(2_048_000, "2 MB")]
    [InlineData(5_000, "4 KB")]
    public void ReceivedBytesAreShownInWholeKilobytesOrMegabytesToTwoPlaces(long bytes, string text) =>
        Assert.Equal(text, AssetBundleGUI.SizeOf(bytes));

    [Fact]
    public void TheThreeAddressesLieUnderTheirFoldersAndAnEmptyOneStandsForTheFirst()
    {
        const string table = """
            { "edition": "1_0/Android/", "bundles": [ { "bundleName": "Room3", "levelToLoad": "Room3", "version": 1,
              "file": "Room3.zip", "bytes": 42578, "sha256": "ab" } ] }
            """;
        // The second base is left unset, so the second address must equal the first.
        var web = new GameSettings { ContentBase = "https://a.example/", ContentThirdBase = "https://c.example/" };

        var shipped = Assert.Single(BundleRecords.Read(table, new GameSettings()));
        var served = Assert.Single(BundleRecords.Read(table, web));

        // With no base set at all, the path in the shipped content is the only address.
        Assert.Equal(["bundles/1_0/Android/Room3.zip"], shipped.Addresses);
        Assert.Equal(("https://a.example/1_0/Android/Room3.zip", "https://a.example/1_0/Android/Room3.zip",
            "https://c.example/1_0/Android/Room3.zip"), (served.urlAndroid, served.urlAndroidAmazon, served.urlAndroidAmazonCloudFront));
        Assert.Equal((0.04f, "0.04 MB"), (served.sizsToDownloadInMBAndroid, BundleRecords.SizeText(served.sizsToDownloadInMB)));
    }
}
