namespace Mirvale.Tools;

/// <summary>The way to the first room's chest.</summary>
public static class ChestSteps
{
    /// <summary>A returning player who has bought everything in the first room.</summary>
    public static GameSetup BeforeChest(this GameSetup setup)
    {
        var pieces = System.Text.RegularExpressions.Regex.Matches(FolderFileStore.ShippedContent().ReadText("rooms/room1.json")!, "\"name\": \"(\\w+)\"");
        return setup.Returning().Having(("Room1_UnlockedCount", pieces.Count));
    }
}
