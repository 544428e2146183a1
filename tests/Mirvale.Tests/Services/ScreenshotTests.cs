/*
 * Checks the picture of the screen that serves as a level's background when the level is started
 * from a chapter room. The picture is stored as a PNG in the host's data and read back by the
 * camera object. The tests look at the background that the level ends up with, or put damaged
 * bytes in the file's place and read it directly.
 */
using Mirvale.Tests.Home;

namespace Mirvale.Tests.Services;

public sealed class ScreenshotTests
{
    private static ScreenshotNow Camera => ScreenshotNow.inst!;

    [Fact]
    public void AChapterRoomsLevelIsPlayedOverAPictureOfTheRoom()
    {
        using var game = TestGame.Boot(ChapterRoomFixture.Player);
        game.ReachMenu().EnterChapterRoom(ChapterRoomFixture.Chapter, ChapterRoomFixture.Level);
        game.Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));

        var background = gui_script.instance!.bgImage.Sprite!;
        // The name tells that the sprite came from the stored picture, and its size that the whole
        // screen was taken.
        Assert.Equal((ScreenshotNow.FileName, Screen.Size), (background.Name, background.Size));
        Assert.Equal(Screen.Size, Sprite.FromPng("kept", game.Host.Data.Read(ScreenshotNow.FileName)!)!.Size);
    }

    [Fact]
    public void ALevelFromARoomOfTheHouseKeepsItsOwnBackgroundAfterAPictureWasTaken()
    {
        using var game = TestGame.Boot(new GameSetup().InLevel(14)).ReachMenu();
        // A picture marked for a level exists before the room is entered, so the level must
        // decline it and not merely lack one.
        Camera.CallTakeScreenShot_func();
        game.RunUntil(() => Camera.IsForLevel);

        game.EnterRoom(1).Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));
        Assert.StartsWith("backgrounds/", gui_script.instance!.bgImage.Sprite!.Name);
    }

    public static TheoryData<string, byte[]?> Unreadable => new()
    {
        { "never taken", null },
        { "empty", [] },
        { "not a picture", "PNG, honestly"u8.ToArray() },
        { "cut off half-way", HalfAPicture() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AMissingOrDamagedPictureReadsAsNoneWithoutAFailure(string state, byte[]? file)
    {
        using var game = TestGame.Boot(new GameSetup().Returning()).ReachMenu();
        // For null nothing is written, which leaves the file absent.
        if (file is not null) game.Host.Data.Write(ScreenshotNow.FileName, file);
        Assert.True(Camera.RetriveImage_func() is null, state);
    }

    /// <summary>
    /// Cutting a real capture in the middle leaves a proper beginning with missing image data,
    /// which a check of the first bytes alone would accept. The empty game provides the screen to
    /// capture.
    /// </summary>
    private static byte[] HalfAPicture()
    {
        using var game = TestGame.Empty();
        var png = Screen.Capture();
        return png[..(png.Length / 2)];
    }
}
