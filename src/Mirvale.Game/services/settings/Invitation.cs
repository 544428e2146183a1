namespace Mirvale.Services;

/// <summary>What a player sends to a friend about the game.</summary>
public static class Invitation
{
    private const string Subject = "Mirvale";

    public static void Share()
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, WithStoreLink("Check out this awesome game Mirvale! You'll love it!"));
    }

    public static void Share(Sprite picture)
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, WithStoreLink("Check out this Solvanta game! You'll love it!"), picture);
    }

    private static string WithStoreLink(string text) =>
        GameSettings.Current.StorePageLink is { Length: > 0 } link ? $"{text} - {link}" : text;
}
