namespace Mirvale.Home;

// The way into the quests, which open at the level at which the quest service starts.
public sealed partial class UIManagerMirvale
{
    private const float QuestsTouchBlock = 0.8f;

    public required Node questsButton { get; init; }

    /// <summary>The badge of a reward tier that waits to be claimed.</summary>
    public required QuestButton questButton { get; init; }

    /// <summary>The badge that says a new day's quests are there.</summary>
    public required Node questsNotification { get; init; }

    public required Node noInternetQuestsPopup { get; init; }

    /// <summary>Opens the quests over the room, or tells why they cannot open; with false, closes them.</summary>
    public void ShowHideQuests(bool show)
    {
        AudioManager.PlayButton();
        if (!show)
        {
            Scenes.Unload(SceneNames.Quests);
            return;
        }

        DisableTouch(QuestsTouchBlock);
        questsNotification.Active = false;
        if (QuestManager.instance is not { receivedTimeFromInternet: true }) noInternetQuestsPopup.Active = true;
        else if (!Scenes.IsLoaded(SceneNames.Quests)) Scenes.LoadOnTop(SceneNames.Quests);
    }

    /// <summary>
    /// Lights the new-quests badge once for each draw. A draw that comes before the quests open is not told.
    /// </summary>
    public void ShowQuestNotification()
    {
        if (QuestManager.instance is not { } quests) return;
        if (quests.newQuestAvailable == 1) questsNotification.Active = true;
        quests.newQuestAvailable = 0;
    }

    public void UpdateQuestButton() => questButton.UpdateStat();

    private void ShowQuests()
    {
        questsButton.Active = GameConstants.Level >= GameConstants.levelToStartQuests;
        ShowQuestNotification();
    }
}
