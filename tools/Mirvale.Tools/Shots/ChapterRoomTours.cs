/*
 * Photographs each existing chapter room from ruin to reward, and one level played from such a
 * room. All turns the list of rooms into tours that share Stages, and adds a last tour for the
 * level. Stages is one long visit in which each click depends on the page that the step before it
 * opened.
 */
namespace Mirvale.Tools;

/// <summary>Every chapter room that the game has: ruined, with its looks to pick, restored, and at its end.</summary>
public static class ChapterRoomTours
{
    private const int PlentyOfCoins = 1000;

    /// <summary>
    /// The name carries both numbers, so chapter 2, level 3 becomes "chapter2-room3".
    /// </summary>
    public static IEnumerable<Tour> All => ChapterSteps.ExistingRooms.Select(room =>
            new Tour($"chapter{room.Chapter}-room{room.Level}", album => Stages(album, room.Chapter, room.Level)))
        .Append(new Tour("chapter-level", PlayedInTheRoom));

    /// <summary>A chapter room's level, over the picture that the room left behind it.</summary>
    private static void PlayedInTheRoom(Album album)
    {
        // First throws if the game has no chapter rooms at all.
        var (chapter, level) = ChapterSteps.ExistingRooms.First();
        var game = album.Boot(album.Setup.Returning()).ReachMenu().EnterChapterRoom(chapter, level);
        game.PutStoryAside();
        game.Click("PlayLevel");
        game.RunUntil(() => game.CanClick("StartLevel"));
        album.Snap("start");
        game.StartLevel();
        album.Snap("field");
    }

    private static void Stages(Album album, int chapter, int level)
    {
        var player = album.Setup.Returning().Having(("Coins", PlentyOfCoins), ("ChristmasCoins", PlentyOfCoins));
        var game = album.Boot(player).ReachMenu().EnterChapterRoom(chapter, level);
        album.Snap("ruined", after: 1);
        game.PutStoryAside();

        // A piece without options would offer no Design1 to click further down, so those are
        // passed over.
        var piece = GameManager.Required.allObjects.First(piece => !piece.noOptions);
        game.TapObject(piece.objectName);
        album.Snap("price", after: 0.4f);
        game.Click($"{piece.objectName} Price/Buy");
        game.Click("Design1");
        album.Snap("picker", after: 0.8f);
        game.Click("ConfirmDesign");

        game.RestoreAll();
        album.Snap("restored", after: 0.3f);
        // The game is restarted and the room entered again, so that "complete" shows it as a later
        // visit finds it, not as the restoring left it.
        game.Restart();
        game.ReachMenu().EnterChapterRoom(chapter, level);
        album.Snap("complete", after: 0.6f);
        game.Click("HearStory");
        album.Snap("story", after: 0.6f);
        game.Click("ClosingStory");
        game.Click("ClosingStory");
        game.RunUntil(() => UIManager.Required.rewardPanel.Active);
        album.Snap("reward", after: 0.6f);
    }
}
