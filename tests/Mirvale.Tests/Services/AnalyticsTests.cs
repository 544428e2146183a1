/*
 * Checks how analytics events are shaped and when they are sent. One test feeds key strings to the
 * parser, one listens to the LumoAnalytics hub through a Recorder among its integrations, and one
 * reads the game's log after a press on play. Written turns a map into one string, so that maps
 * and recorded events can be compared as text.
 */
namespace Mirvale.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Text after a second colon is dropped, so Time:12:30 gives 12, and an empty value is kept. A
    /// part without a colon or a repeated key voids the whole map, not just that part.
    /// </summary>
    [Theory]
    [InlineData("Level:3|Mode:", "Level=3|Mode=")]
    [InlineData("Time:12:30", "Time=12")]
    [InlineData("Level:3|Mode", null)]
    [InlineData("Level:3|Level:4", null)]
    public void KeysBecomeAMapUnlessOneIsMalformedOrRepeated(string keys, string? map) =>
        Assert.Equal(map, Written(IAnalyticsIntegration.KeysToSementation(keys.Split('|'))));

    [Fact]
    public void OnlyErrorsBecomeEventsAndOnlyWhileTheHubIsOn()
    {
        using var game = TestGame.Empty();
        var hub = TestGame.Spawn(new LumoAnalytics());
        var recorder = new Recorder();
        hub.integrations.Add(recorder);

        Log.Info("fine");
        Log.Warning("odd");
        Log.Error("broken\nat the door");
        hub.log = false;
        Log.Error("unheard");

        // The first line of the message becomes the condition and the rest the stack trace. As the
        // whole list is compared, the other three calls must have sent nothing.
        Assert.Equal(
            [$"Error Condition=broken|Stack Trace=at the door|Version={GameConstants.gameVersion}"], recorder.Events);
    }

    [Fact]
    public void APlayPressInAChapterRoomIsCountedBeforeItIsRefusedForWantOfLives()
    {
        // Level 14 falls into the range 11-20 and the 23 stars set below into 21-30.
        using var game = TestGame.Boot(Home.ChapterRoomFixture.Player.Having(("lifes", 0), ("Level", 14)));
        game.ReachMenu().EnterChapterRoom(Home.ChapterRoomFixture.Chapter, Home.ChapterRoomFixture.Level);
        GameConstants.TotalStarsCollected = 23;
        var lines = new List<string>();
        game.Host.Logged += entry => lines.Add(entry.Text);

        game.Click("PlayLevel");
        Assert.Equal(Chapters.RoomScene(Home.ChapterRoomFixture.Chapter, Home.ChapterRoomFixture.Level), Scenes.Active.Name);
        string[] logged =
        [
            $"event name firebase : Room_number {EventsHelper.CurrentRoomRange()}",
            "event name firebase : TotalLevelPlayed 11-20", "event name firebase : TotalStarsCollected 21-30",
        ];
        // Other lines may come in between, and the order is free.
        Assert.All(logged, line => Assert.Contains(line, lines));
    }

    private static string? Written(IReadOnlyDictionary<string, string>? map) =>
        map is null ? null : string.Join('|', map.Select(pair => $"{pair.Key}={pair.Value}"));

    private sealed class Recorder : IAnalyticsIntegration
    {
        public List<string> Events { get; } = [];

        public override string GetName() => "Recorder";

        public override void Event(string name) => Events.Add(name);

        /// <summary>
        /// Passes through the plain overload, so both kinds end up in one list; a null map leaves
        /// the name and a space.
        /// </summary>
        public override void Event(string name, IReadOnlyDictionary<string, string>? segmentation) =>
            Event($"{name} {Written(segmentation)}");
    }
}
