namespace Mirvale.Foundation;

// The cheat panel. Its button exists only in development mode.
public sealed partial class DontDestroy
{
    public required Node cheatsPanel { get; init; }
    public required Node cheatsButton { get; init; }
    public required Label versionText { get; init; }
    public required Label serverNameText { get; init; }

    /// <summary>While it is on, rooms open in order.</summary>
    public required Toggle isUnlocked { get; init; }

    public bool showingCheats => cheatsPanel.Active;

    public void ShowHideCheats()
    {
        cheatsPanel.Active = !showingCheats;
        UIManagerMirvale.instance?.Cheats.Active = showingCheats;
    }

    /// <summary>Shows which server the rooms come from.</summary>
    public void UpdateServerName(string text) => serverNameText.Text = text;

    public void AddCoins(int count)
    {
        GameConstants.Coins += count;
        GameConstants.ChristmasCoins += count;
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
    }

    public void AddGems(int count)
    {
        GameConstants.Gems += count;
        UIManagerMirvale.instance?.UpdateCoinsAndGemsBalance();
    }

    public void ReqRewardedCheats() => AdsManager.Required.RequestRewardedAd();

    public void ShowRewardedAdCheats() => AdsManager.Required.showRewardedAdVideo();

    public void OnClickShowAdInspector() => AdsManager.Required.admob.ShowInspector();

    /// <summary>Wins the running level with three stars.</summary>
    public void Complete()
    {
        if (SessionInfo.CurrentOrNull is not { isPlaying: true } session) return;
        session.ReachTheThiedStar();
        session.rule.Complete();
    }

    /// <summary>Puts some bomb somewhere on the board.</summary>
    public void Bomb()
    {
        if (SessionInfo.CurrentOrNull is not { isPlaying: true }) return;
        var bomb = SessionAssistant.main.chipPrefabs.Where(chip => chip is IBomb).GetRandom();
        if (bomb is not null) FieldAssistant.main.Add(bomb, null, ItemColor.Unknown);
    }

    public void BurnMove()
    {
        SessionInfo.CurrentOrNull?.BurnMove();
        ItemCounter.RefreshAll();
    }

    public void DeleteAll() => SaveData.Required.DeleteAll();

    /// <summary>A desktop has no settings page for an app, so this tells where the settings are.</summary>
    public void Settings() => OutsideSheet.OpenPage("Settings", "", $"{SettingsFile.Name} in the data folder");

    private void OfferCheats()
    {
        if (AdsManager.instance is not { showCheats: true } ads) return;
        cheatsButton.Active = true;
        versionText.Text = ads.version;
    }
}
