namespace Mirvale.Rewards;

/// <summary>The screen that introduces the quests, once, when the player first has them.</summary>
public sealed class QuestUnlocked : Component
{
    public static bool IsOpen => Scenes.IsLoaded(SceneNames.QuestUnlocked);

    public void Exit()
    {
        Saved.Set("ShowedQuestUnlock", true);
        AudioManager.PlayButton();
        Scenes.Unload(SceneNames.QuestUnlocked);
    }

    /// <summary>From the introduction straight into the quests.</summary>
    public void OpenQuests()
    {
        Exit();
        UIManagerMirvale.instance?.ShowHideQuests(true);
    }
}
