/*
 * Feeds ChapterRoomReader one sound room description and faulty variants of it, made by editing
 * its text. Each variant must be refused with an InvalidDataException that names the source and
 * the fault. The edits match the text of Sound letter for letter, so a change to its wording or
 * spacing has to be carried into the rows and the cuts below.
 */
namespace Mirvale.Tests.Home;

public sealed class ChapterRoomFileTests
{
    /// <summary>
    /// The objects differ on purpose: A is a repair with one look and a game, B offers three looks,
    /// C is free, and E sets a scale. Each gives some of the faults a place to go.
    /// </summary>
    private const string Sound = """
        { "chapter": 2, "level": 3, "shell": "shell", "story": "s", "rewardStory": "r", "reward": { "gems": 20 },
          "objects": [
            { "name": "A", "title": "a", "price": 1, "depth": 0, "game": "DigADrainRoom7",
              "ruined": { "art": "broken", "at": [0, 0] }, "looks": [ { "art": "mended", "at": [0, 0] } ] },
            { "name": "B", "title": "b", "price": 2, "depth": 1, "ruined": { "art": "broken", "at": [0, 0] },
              "looks": [ { "art": "x", "at": [0, 0] }, { "art": "y", "at": [0, 0] }, { "art": "z", "at": [0, 0] } ] },
            { "name": "C", "title": "c", "price": 0, "depth": 2, "ruined": { "art": "broken", "at": [0, 0] },
              "looks": [ { "art": "mended", "at": [0, 0] } ] },
            { "name": "D", "title": "d", "price": 3, "depth": 3, "ruined": { "art": "broken", "at": [0, 0] },
              "looks": [ { "art": "mended", "at": [0, 0] } ] },
            { "name": "E", "title": "e", "price": 3, "depth": 4, "ruined": { "art": "broken", "at": [0, 0], "scale": 2 },
              "looks": [ { "art": "mended", "at": [0, 0] } ] } ] }
        """;

    /// <summary>
    /// A row swaps a sound fragment for a faulty one, or removes it when the second is empty. A
    /// fragment that is not found leaves the room sound, so nothing is thrown and the row fails.
    /// </summary>
    [Theory]
    [InlineData("\"level\": 3", "\"level\": 5", "chapter 2 has no room 5")]
    [InlineData("\"chapter\": 2", "\"chapter\": 7", "there is no chapter 7")]
    [InlineData("\"gems\": 20", "\"gems\": -1", "a reward is below 0")]
    [InlineData("\"name\": \"E\"", "\"name\": \"D\"", "\"D\" is the name of two objects")]
    [InlineData("\"price\": 0", "\"price\": -2", "\"C\" has a price below 0")]
    [InlineData("{ \"art\": \"y\", \"at\": [0, 0] }, ", "", "\"B\" has 2 looks and needs 3, or 1 for a repair")]
    [InlineData("\"depth\": 1,", "\"depth\": 1, \"game\": \"UnclogPipes\",", "\"B\" has a repair game but is no repair")]
    [InlineData("DigADrainRoom7", "DigAHole", "names the repair game \"DigAHole\"")]
    [InlineData("\"scale\": 2", "\"scale\": 0", "\"E\" needs scales above 0")]
    [InlineData("\"art\": \"z\"", "\"art\": \"lost\"", "there is no picture \"lost\"")]
    [InlineData("\"shell\": \"shell\",", "\"shell\": \"shell\", \"ruin\": \"lost\",", "there is no picture \"lost\"")]
    [InlineData("\"story\": \"s\",", "", "'story'")]
    [InlineData("\"ruined\": { \"art\": \"broken\", \"at\": [0, 0], \"scale\": 2 },", "", "'ruined'")]
    public void AFaultyRoomIsRefusedWithItsNameAndTheFault(string sound, string faulty, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => ChapterRoomReader.Read(new TextRoomSource("yard.json", Sound.Replace(sound, faulty))));
        Assert.StartsWith("yard.json: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void ARoomNeedsFiveObjects()
    {
        // Cuts from the comma before E up to the final brackets, which close the list and the
        // room, so the text stays valid JSON with four objects.
        var fifth = Sound.LastIndexOf(',', Sound.IndexOf("{ \"name\": \"E\"", StringComparison.Ordinal));
        var four = Sound[..fifth] + Sound[Sound.LastIndexOf(" ] }", StringComparison.Ordinal)..];
        // Reading the uncut text first shows that five are enough, and that the missing object
        // alone causes the refusal.
        Assert.Equal(5, ChapterRoomReader.Read(new TextRoomSource("yard.json", Sound)).Objects.Length);
        var error = Assert.Throws<InvalidDataException>(() => ChapterRoomReader.Read(new TextRoomSource("yard.json", four)));
        Assert.Contains("it has 4 objects and needs at least 5", error.Message);
    }
}
