using System.Text.Json.Nodes;

namespace Mirvale.Tools;

/// <summary>Plays the chapter maps by pointer: in through the home map's story button, across the pages, and on.</summary>
public static class ChapterMapSteps
{
    /// <summary>How long a swipe takes, and how long the pages get to settle after it.</summary>
    private const float SwipeSeconds = 0.15f, SettleSeconds = 0.8f;

    public static LevelSelect Map => LevelSelect.instance!;

    /// <summary>The page in view.</summary>
    public static int Page => Map.scroll.CurrentPage;

    /// <summary>A returning player who has restored the first rooms of a chapter.</summary>
    public static GameSetup WithChapterRooms(this GameSetup setup, int chapter, int rooms) => Enumerable.Range(1, rooms)
        .Aggregate(setup, (save, level) => save.Having((ChapterProgress.CompleteKey(chapter, level), 1)));

    /// <summary>A returning player who has finished the chapters before this one.</summary>
    public static GameSetup InChapter(this GameSetup setup, int chapter) => Enumerable.Range(1, chapter - 1)
        .Aggregate(setup, (save, done) => save.WithChapterRooms(done, Chapters.LevelCount(done))
            .Having((ChapterProgress.EndFlag(done), 1)));

    /// <summary>A point at a share of the window's width, at the height of the pictures.</summary>
    private static Vector2 Across(float share) => Screen.ToWorld(new Vector2(Screen.Width * share, Screen.Height * 0.45f));

    /// <summary>
    /// A table of bundles in which the rooms of a chapter come as the archive of a room of the house, so that a
    /// chapter's download can be watched before its own rooms are packed.
    /// </summary>
    public static GameSetup WithChapterBundles(this GameSetup setup, int chapter, string room = "Room3")
    {
        var table = JsonNode.Parse(FolderFileStore.ShippedContent().ReadText(BundleRecords.TableName)!)!;
        var bundles = table["bundles"]!.AsArray();
        var record = bundles.Single(entry => (string)entry!["bundleName"]! == room)!;
        foreach (var level in Enumerable.Range(1, Chapters.LevelCount(chapter)))
        {
            var copy = record.DeepClone();
            copy["bundleName"] = Chapters.RoomScene(chapter, level);
            copy["levelToLoad"] = Chapters.RoomScene(chapter, level);
            bundles.Add(copy);
        }
        return setup with
        {
            Content = new Dictionary<string, string>(setup.Content) { [BundleRecords.TableName] = table.ToJsonString() },
        };
    }

    extension<T>(T game) where T : GameDriver
    {
        /// <summary>Opens a chapter's map straight from wherever the game is.</summary>
        public T OpenChapterMap(int chapter)
        {
            Scenes.Load(Chapters.MapScene(chapter));
            game.RunUntil(() => LevelSelect.instance is { IsRunning: true });
            game.RunFor(LevelSelect.SelectionDelay + SettleSeconds);
            return game;
        }

        /// <summary>From the home map, opens the furthest chapter and waits until it has turned to its page.</summary>
        public T OpenStory() => game.OpenChapterBy("Story");

        public T OpenHoliday() => game.OpenChapterBy("Holiday");

        /// <summary>Swipes page by page until the page is in view.</summary>
        public T SwipeToPage(int page)
        {
            for (var turns = 0; Page != page && turns < 2 * Chapters.LevelCount(4); turns++)
            {
                var side = 0.3f * MathF.Sign(page - Page);
                game.Drag(Across(0.5f + side), Across(0.5f - side), SwipeSeconds);
                game.RunFor(SettleSeconds);
            }
            return Page == page ? game : throw new InvalidOperationException($"The map stays on page {Page}, not {page}.");
        }

        /// <summary>Presses the visit button of the page in view.</summary>
        public T PressVisit()
        {
            game.Click($"Page{Page}/Card/Visit");
            return game;
        }

        /// <summary>Goes to the last page and on to the map that it leads to.</summary>
        public T PressNextStory()
        {
            var next = Map.chapterNumber;
            game.SwipeToPage(Chapters.LevelCount(next)).PressVisit();
            game.RunUntil(() => LevelSelect.instance is { IsRunning: true } map && map.chapterNumber != next
                                || LevelSelectMirvale.instance is not null);
            game.RunFor(LevelSelect.SelectionDelay + SettleSeconds);
            return game;
        }

        private T OpenChapterBy(string button)
        {
            game.Click(button);
            game.RunUntil(() => LevelSelect.instance is { IsRunning: true } && Loading.instance is null);
            game.RunFor(LevelSelect.SelectionDelay + SettleSeconds);
            return game;
        }
    }
}
