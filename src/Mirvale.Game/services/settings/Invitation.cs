namespace Mirvale.Services;

/// <summary>What a player sends to a friend about the game.</summary>
public static class Invitation
{
    private const string Subject = "Mirvale";

    public static void Share()
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, Text, link: StoreLink);
    }

    public static void Share(Sprite picture)
    {
        QuestManager.instance?.AddProgressForTask(AllQuests.SHARE_GAME, 1);
        OutsideSheet.Share(Subject, Localization.Translate("picture_share_text"), picture, StoreLink);
    }

    private static string StoreLink => GameSettings.Current.StorePageLink;

    /// <summary>The note that goes with the game, in the player's language; a picture has one of its own.</summary>
    private static string Text => Localization.Translate("photo_share_text");
}
