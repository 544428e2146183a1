namespace Mirvale.Rewards;

/// <summary>
/// The holiday room's opening: the story that greets the player, the bed that is bought first, and the ruined bed and
/// fireplace that stand until they are restored.
/// </summary>
public sealed class Event1Flow : Component
{
    public const string HideStoryKey = "hideStory1event01";
    public const string BedPurchasedKey = "bedPurchased_event01";

    private const float ShowUIDelay = 1;
    private const float TuckedInScale = 0.1f;

    public required Node story1 { get; init; }
    public required SceneObject bed { get; init; }
    public required Node bedPurchaseButton { get; init; }
    /// <summary>
    /// Separate pictures of the ruined bed and fireplace, where a room has them. The lodge's own objects wear their
    /// ruined looks themselves, and leave these out.
    /// </summary>
    public Node? crappyBed { get; init; }

    public Node? fireplace { get; init; }
    public Node? crappyFireplace { get; init; }
    public required Node eventStats { get; init; }

    /// <summary>Buys the bed with the event's currency, or says that there is not enough of it.</summary>
    public void BedPurchased()
    {
        if (GameConstants.ChristmasCoins < bed.costToUnlock)
        {
            // The story steps aside for the panel that says how to win snowflakes; it greets the next visit again.
            story1.Active = false;
            UIManager.instance?.ShowNotEnoughCoins(true);
            return;
        }

        bed.isEligibleToUnlock = 1;
        UnlockBed();
        Saved.Set(BedPurchasedKey, 1);
        bedPurchaseButton.Active = false;
        HideStory();
        story1.Active = false;
    }

    /// <summary>
    /// Pops a button out of its object, or back in when it is out. A button counts as in while it is tiny.
    /// </summary>
    public void ShowHideButtonPop(Node pop)
    {
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.BUYFURNITURE);
        pop.Active = true;
        pop.Require<ClipPlayer>().Play(pop.LocalScale.X < TuckedInScale ? UnlockButton.PopOut : UnlockButton.PopIn);
    }

    public void HideStory() => Saved.Set(HideStoryKey, 1);

    public void ShowUI() => UIManager.instance?.ShowMainPanel();

    public void ShowBottomUI() => UIManager.instance?.ShowMainPanel();

    public void ShowEventStats() => eventStats.Active = true;

    protected override void OnStart()
    {
        var isStoryShown = Prefs.GetInt(HideStoryKey) != 1;
        story1.Active = isStoryShown;
        bedPurchaseButton.Active = Prefs.GetInt(BedPurchasedKey) != 1;
        if (bed.isUnlocked == 1) crappyBed?.Active = false;
        if (!isStoryShown) CallAfter(ShowUIDelay, ShowUI);
    }

    protected override void OnUpdate()
    {
        if (fireplace is { IsActiveInScene: true }) crappyFireplace?.Active = false;

        // The bed may also be bought through its own price in the room; then this button has nothing left to sell.
        if (bed.isUnlocked == 1 && bedPurchaseButton.Active)
        {
            bedPurchaseButton.Active = false;
            Saved.Set(BedPurchasedKey, 1);
        }
    }

    // The room's own purchase pays for the bed in snowflakes, records it and puts its first look in place of the ruin.
    private void UnlockBed()
    {
        bed.UnlockThisObject();
        bed.view.button.Interactable = true;
        crappyBed?.Active = false;
        EventContentChanger.instance?.UpdateBalance();
    }
}
