namespace Mirvale.Rewards;

/// <summary>The holiday room's header: the event's currency, the event level to play and the balance of it.</summary>
public sealed class EventContentChanger : Component
{
    public static EventContentChanger? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<EventContentChanger?> s_instance = new();

    public required Image memoryPoints { get; init; }
    public Sprite? memoryPointsSprite { get; private set; }
    public required Label levelNum { get; init; }
    public required Label coinsValueText { get; init; }

    /// <summary>Refreshes the header, where the event's track is there to say what it shows.</summary>
    public void UpdateBalance()
    {
        if (EventRewardSystem.instance is not { } track) return;

        memoryPointsSprite = track.memoryPointsSprite;
        memoryPoints.Sprite = memoryPointsSprite;

        // After the last level the header keeps showing the last one rather than one that does not exist.
        var place = EventLevels.Place(GameConstants.CurrentChristmasLevel);
        levelNum.SetTerm(EventButton.LevelTerm, Math.Min(place, EventLevels.Count));
        coinsValueText.Text = $"{GameConstants.ChristmasCoins}";
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => UpdateBalance();

    // Repairs, the track's gifts and the level's payout all change the balance, so the header follows the saved
    // values rather than waiting to be told; it only writes its labels when one of them moved.
    protected override void OnUpdate()
    {
        if ((GameConstants.ChristmasCoins, GameConstants.CurrentChristmasLevel) == _shown) return;
        _shown = (GameConstants.ChristmasCoins, GameConstants.CurrentChristmasLevel);
        UpdateBalance();
    }

    private (int Coins, int Level) _shown;
}
