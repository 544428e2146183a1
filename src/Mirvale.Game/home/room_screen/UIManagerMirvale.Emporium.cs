namespace Mirvale.Home;

// The button of the costume shop, the note that it is locked, and the news that it has opened.
public sealed partial class UIManagerMirvale
{
    private const float InfoHideDelay = 0.2f;
    private const string ShowedCatalog = "showedCatalog";

    public required Node emporiumButton { get; init; }

    /// <summary>The padlock that the shop's button wears until the first cat has come.</summary>
    public required Node emporiumLock { get; init; }

    /// <summary>The bubble that says the shop is still locked.</summary>
    public required Node emporiumInfo { get; init; }

    /// <summary>The pop-up that announces the shop.</summary>
    public required Node unlockedCatlogPanel { get; init; }

    public static bool IsCatalogueOpen => GameConstants.CataLogUnlocked == 1 && Emporium.InvitedCats().Count > 0;

    public void OpenEmporium()
    {
        if (emporiumInfo.Active)
        {
            HideEmporiumInfo();
            return;
        }

        AudioManager.PlayButton();
        if (IsCatalogueOpen) Emporium.Open();
        else emporiumInfo.Active = true;
    }

    /// <summary>The shop's button wears a padlock while the shop is closed.</summary>
    public void UpdateEmporiumButton() => emporiumLock.Active = !IsCatalogueOpen;

    /// <summary>Announces the shop once, when the first room's cat has come.</summary>
    public void ShowHideUnlockedCatalog(bool show)
    {
        if (WorldController.instance?.allRooms.FirstOrDefault() is not { isCatUnlocked: 1 }) return;
        if (Prefs.GetInt(ShowedCatalog) == 1 && show) return;
        unlockedCatlogPanel.Active = show;
        Saved.Set(ShowedCatalog, 1);
    }

    /// <summary>From the announcement straight into the shop.</summary>
    public void OpenEmporiumFromNews()
    {
        unlockedCatlogPanel.Active = false;
        Emporium.Open();
    }

    public void HideEmporiumInfo() => emporiumInfo.Active = false;

    // A press anywhere lets the bubble go a moment later, so that a press on the button itself still sees it.
    private void WatchEmporiumInfo()
    {
        emporiumButton.Active = !Tutorial.tutorialOn;
        if (emporiumInfo.Active && Input.PointerPressed) CallAfter(InfoHideDelay, HideEmporiumInfo);
    }
}
