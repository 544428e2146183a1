namespace Mirvale.Rewards;

// The checkpoints' gems, each paid once, and the ticks of those that have paid.
public sealed partial class EventRewardSystem
{
    private int _gemsShown;

    /// <summary>Whether the checkpoint at a level number has paid.</summary>
    public static bool isRewardCollected(int rewardNum) => Prefs.GetInt(CollectedKey + rewardNum) != 0;

    /// <summary>
    /// Pays every checkpoint that has been passed and not yet paid. Several levels may have been won since the track
    /// was last shown, so it looks at all of them and not only at the last level won.
    /// </summary>
    public void CollectPassedRewards()
    {
        foreach (var level in checkpointLevelNums.Where(level => level <= lastCompletedLevel).Distinct())
            if (!isRewardCollected(level)) CollectReward(level);
    }

    /// <summary>
    /// Pays the checkpoints of a level, if it has any, and marks the level as paid. The caller makes sure that it
    /// has not paid before.
    /// </summary>
    public void CollectReward(int rewardNum)
    {
        rewardAvailable = false;
        darkOverlay.Active = false;
        for (var j = 0; j < checkpointLevelNums.Count; j++)
            if (checkpointLevelNums[j] == rewardNum) Pay(checkpointRewards[j]);

        UIManager.instance?.gemsValueText.Text = $"{GameConstants.Gems}";
        Saved.Set(CollectedKey + rewardNum, 1);
        UpdateCheckMarks();
    }

    public void UpdateCheckMarks()
    {
        for (var j = 0; j < checkpointLevelNums.Count; j++)
        {
            if (!isRewardCollected(checkpointLevelNums[j])) continue;
            checkMarks[j].Active = true;
            ui2Checkmarks[j].Active = true;
        }
    }

    public void HideGemsReceived()
    {
        gemsReceivedPop.Active = false;
        _gemsShown = 0;
        SetGiftsTappable(true);
    }

    // Gems paid together, by checkpoints passed since the track was last shown, are shown as one sum.
    private void Pay(int gems)
    {
        GameConstants.Gems += gems;
        QuestManager.instance?.AddProgressForTask(AllQuests.EARN_GEMS, gems);
        _gemsShown = gemsReceivedPop.Active ? _gemsShown + gems : gems;
        mainPanel.Active = true;
        gemsReceivedPop.Active = true;
        gemsReceivedText.Text = $"{_gemsShown}";
        SetGiftsTappable(false);
    }

    private void SetGiftsTappable(bool tappable)
    {
        foreach (var pop in checkPops) pop.Node.Require<Button>().Interactable = tappable;
    }
}
