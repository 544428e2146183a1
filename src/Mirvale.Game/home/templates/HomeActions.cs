namespace Mirvale.Home;

/// <summary>What the room screen and the map do alike.</summary>
public static class HomeActions
{
    public const int LifePrice = gui_script.LifePrice;

    /// <summary>Whether the next level can be played. When it cannot, the panel that says why is shown.</summary>
    public static bool CanPlay(Node noMoreLevelsPanel, Node noLivesPanel)
    {
        if (GameConstants.Level > GameConstants.maxNumberOfMatch3Levels) noMoreLevelsPanel.Active = true;
        else if (EnergyManager.Instance.energyCount <= 0) noLivesPanel.Active = true;
        else return true;
        return false;
    }

    /// <summary>Loads the next level behind the overlay.</summary>
    public static Routine LoadLevel() => Loading.LoadBehind(SceneNames.Level);

    /// <summary>Trades gems for one life. Nothing is taken when gems are short or lives are full.</summary>
    public static bool TryBuyLife()
    {
        var lives = EnergyManager.Instance;
        if (lives.energyCount >= lives.MaxEnergyCount) return false;
        if (GameConstants.Gems < LifePrice)
        {
            AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.NOTENOUGHCOINSGEMS);
            return false;
        }

        GameConstants.Gems -= LifePrice;
        QuestManager.instance?.AddProgressForTask(AllQuests.SPEND_GEMS_RANGE, LifePrice);
        lives.AddEnergy();
        return true;
    }
}
