/*
 * Drives the rename dialog through simulated clicks and key presses, then compares the saved name
 * with the label on screen. The map's doors and the shop open the same dialog, so Rename carries
 * each test from the opener to the dialog's closing, and assertions can read the result straight
 * after it. GameConstants takes room numbers from one, while doors is indexed from zero, so room 2
 * is doors[1].
 */
namespace Mirvale.Tests.Home;

public sealed class CatNameTests
{
    private static TestGame OnMap() =>
        TestGame.Boot(new GameSetup().WithCatsInvited(2).Having(("CatName2", "Mr. Mittens"))).ReachMap();

    private static void Rename(TestGame game, string opener, string typed)
    {
        game.Click(opener);
        game.RunUntil(() => EditName.instance is not null);
        game.Step(2);
        // Whatever the field holds is cleared first, so an empty typed confirms an empty name
        // rather than the old one.
        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Delete);
        game.Type(typed);
        game.Click("Okay");
        game.RunUntil(() => EditName.instance is null);
    }

    /// <summary>
    /// An empty stored name shows as "Bedroom", and typing that default is stored as empty too. The
    /// cut to 16 comes before the trim: two spaces plus "The Very Grand" fill all 16, leaving 14
    /// letters once the spaces go.
    /// </summary>
    [Theory]
    [InlineData("Den", "Den", "Den")]
    [InlineData("", "", "Bedroom")]
    [InlineData("Bedroom", "", "Bedroom")]
    [InlineData("  The Very Grand Ballroom", "The Very Grand", "The Very Grand")]
    [InlineData("A Very Grand Ballroom", "A Very Grand Bal", "A Very Grand Bal")]
    [InlineData("<b>Den</b> <icon=ui/coin>", "<b>Den</b> <icon", "<b>Den</b> <icon")]
    [InlineData("猫の部屋👩‍👧", "猫の部屋👩‍👧", "猫の部屋👩‍👧")]
    [InlineData("ห้องของส้ม", "ห้องของส้ม", "ห้องของส้ม")]
    public void ADoorsNameIsPlainTextOfSixteenLettersAndEmptyBringsTheDefaultBack(
        string typed, string stored, string shown)
    {
        using var game = OnMap();
        Rename(game, "Rename2", typed);

        var label = LevelSelectMirvale.instance!.doors[1].roomNameText;
        Assert.Equal((stored, shown), (GameConstants.GetRoomNameByRoomNumber(2), label.Text));
        // Runes are counted because an emoji takes two chars. Equal counts also show that "<b>" is
        // drawn as letters and not read as markup.
        Assert.Equal(shown.EnumerateRunes().Count(), label.CharacterCount);
        Assert.Equal("Mr. Mittens", GameConstants.GetCatNameByRoomNumber(2));
    }

    [Theory]
    [InlineData("Zoë Müller")]
    [InlineData("Барсик")]
    [InlineData("قطتي لولو")]
    [InlineData("น้องส้ม")]
    [InlineData("たまちゃん")]
    [InlineData("小白猫咪")]
    public void ANameInAnyShippedScriptFindsAFaceThatDrawsItWhileTheGameIsInEnglish(string name)
    {
        using var game = TestGame.Empty();

        // A build without npm has only the system's faces, of which nothing can be promised.
        if (Assets.List("fonts").Count == 0) return;
        var face = Typefaces.Main;
        // Each lookup starts from the face found for the rune before it, as face is reassigned
        // inside the check. Spaces are left out.
        Assert.All(name.EnumerateRunes().Where(rune => rune.Value > ' '), rune =>
            Assert.True(Typefaces.UnitFont(face = Typefaces.For(rune.Value, face, "English")).ContainsGlyph(rune.Value)));
    }

    [Fact]
    public void ClosingKeepsTheNameAndAConfirmedNameSurvivesARestart()
    {
        using var game = OnMap();
        Rename(game, "Rename3", "Sun Room");
        game.Click("Rename3");
        game.Type("xyz");
        game.Click("EditName/Window/Close");
        game.RunUntil(() => EditName.instance is null);
        Assert.False(GameConstants.isChangingCatName);

        game.KillAndRestart();
        game.ReachMap();
        var doors = LevelSelectMirvale.instance!.doors;
        Assert.Equal("Sun Room", doors[2].roomNameText.Text);
        // With two cats invited, the third door can be renamed as well, but not the fourth.
        Assert.Equal([true, true, true, false], doors.Take(4).Select(door => door.roomEditButton.Active));
    }

    [Fact]
    public void TheShopRenamesTheShownCatAndItsRoomAndTheMapStillRenamesRooms()
    {
        var setup = new GameSetup().Completed(1).Having(("CataLogUnlocked", 1), ("showedCatalog", 1));
        using var game = TestGame.Boot(setup).ReachMenu().EnterRoom(1);
        game.Click("Emporium");
        // The invisible direction mark U+202E must be dropped, leaving "Mog".
        Rename(game, "EditCatName", "Mog\u202E");
        Rename(game, "EditRoomName", "Snug");
        var shop = Emporium.instance!;
        Assert.Equal(("Mog", "Snug"), (shop.catNameText.Text, shop.catRoomNoText.Text));
        Assert.Equal(("Mog", "Snug"), (GameConstants.GetCatNameByRoomNumber(1), GameConstants.GetRoomNameByRoomNumber(1)));

        Rename(game, "EditCatName", "");
        // An emptied cat name is saved as empty, and only the label falls back to "Ashley".
        Assert.Equal(("", "Ashley"), (GameConstants.GetCatNameByRoomNumber(1), shop.catNameText.Text));
        game.Click("Close");
        game.RunUntil(() => Emporium.instance is null);
        game.Click("ToMap");
        game.RunUntil(() => LevelSelectMirvale.instance is not null);
        game.RunFor(0.6f);
        Rename(game, "Rename1", "Nook");
        Assert.Equal(("", "Nook"), (GameConstants.GetCatNameByRoomNumber(1), GameConstants.GetRoomNameByRoomNumber(1)));
    }
}
