/*
 * Photographs the chapter maps in their stages, then the download button and the holiday
 * statistics. Maps first asks the shipped content for a map file of each chapter and gives up with
 * a message if one is lacking. For each chapter it then boots a game per stage, from saves built
 * on the same setup. The variable game is shared with the local function Open, which replaces it,
 * so swipes go to the game that Open booted last.
 */
namespace Mirvale.Tools;

/// <summary>Each chapter's map fresh, with its first room restored, and finished; the way in; a chapter's download.</summary>
public static class ChapterMapTours
{
    public static IEnumerable<Tour> All => [new("chapter-map", Maps)];

    private static void Maps(Album album)
    {
        // The query is lazy, so Any looks the files up and the message looks them up again.
        var missing = Chapters.All.Where(chapter => !FolderFileStore.ShippedContent().Exists(Chapters.MapFile(chapter)));
        if (missing.Any())
        {
            Console.Error.WriteLine($"The chapter maps are not photographed: the game has no map of chapter {string.Join(", ", missing)}.");
            return;
        }

        var game = album.Boot(album.Setup.WithCatsInvited(1)).ReachMap();
        album.Snap("home-buttons", after: 1);

        foreach (var chapter in Chapters.All)
        {
            var start = album.Setup.WithCatsInvited(1).InChapter(chapter);
            Open(album.Boot(start));
            album.Snap($"{chapter}-fresh", after: 0.2f);
            if (chapter != Chapters.Holiday)
            {
                game.SwipeToPage(2);
                album.Snap($"{chapter}-locked");
                game.SwipeToPage(Chapters.LevelCount(chapter));
                album.Snap($"{chapter}-locked-next");
            }
            Open(album.Boot(start.WithChapterRooms(chapter, 1)));
            album.Snap($"{chapter}-first-done", after: 6);

            // The finished state needs two things in the save: as many restored rooms as the
            // chapter has levels, and its end flag set to 1.
            var done = start.WithChapterRooms(chapter, Chapters.LevelCount(chapter))
                .Having((ChapterProgress.EndFlag(chapter), 1));
            album.Boot(done).ReachMap().OpenChapterMap(chapter);
            album.Snap($"{chapter}-complete", after: 1);
            // Ends the typing so that the picture holds the full text; without a final story the
            // call is skipped and the picture is still taken.
            Map.finalStory?.SkipTyping();
            album.Snap($"{chapter}-final-story", after: 0.5f);

            void Open(GameDriver driver)
            {
                game = driver.ReachMap();
                if (chapter == Chapters.Holiday) game.OpenHoliday();
                else game.OpenStory();
            }
        }

        game = album.Boot(album.Setup.WithCatsInvited(1).InChapter(2).WithChapterBundles(2)).ReachMap().OpenStory();
        album.Snap("2-download-all", after: 0.5f);
        game.Click("DownloadAll");
        album.Snap("2-download-all-done", after: 1);

        game = album.Boot(album.Setup.WithCatsInvited(1)).ReachMap().OpenHoliday();
        game.Click("EventStats");
        album.Snap("holiday-stats", after: 0.6f);
    }

    private static LevelSelect Map => ChapterMapSteps.Map;
}
