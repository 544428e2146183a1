namespace Mirvale.Services;

/// <summary>What a player sends to a friend about the game.</summary>
public static class Invitation
{
    private const string Subject = "Mirvale";

    public static void Share()
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, "Check out this awesome game Mirvale! You'll love it!", link: StoreLink);
    }

    public static void Share(Sprite picture)
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, "Check out this Solvanta game! You'll love it!", picture, StoreLink);
    }

    private static string StoreLink => GameSettings.Current.StorePageLink;
}
