namespace Mirvale.Rewards;

/// <summary>The button of one event level in the list of the event's levels.</summary>
public sealed class EventButton : Component
{
    public const string PlayTerm = "Events/play";
    public const string CompleteTerm = "Events/complete";
    public const string LockedTerm = "Events/locked";
    public const string LevelTerm = "Events/level";

    /// <summary>The level's place within the event, from 1; once the button has started, its level number.</summary>
    public required int levelNum { get; set; }

    public required Label levelNumText { get; init; }
    public required Label levelStatus { get; init; }
    public required Node lockedImage { get; init; }
    public required Button button { get; init; }
    public bool unlockedByDefault { get; init; }
    public bool levelComplete { get; private set; }

    /// <summary>Plays the level, unless it is already won.</summary>
    public void StartLevel()
    {
        if (!levelComplete) EventsManager.Required.StartEventLevel(levelNum);
    }

    protected override void OnStart()
    {
        levelNumText.SetTerm(LevelTerm, levelNum);
        levelNum = EventLevels.Number(levelNum);
        ShowStatus();
    }

    // A level opens when the one before it is won, and a won one stays shown as won.
    private void ShowStatus()
    {
        levelComplete = EventsManager.IsComplete(levelNum);
        var isOpen = levelComplete || unlockedByDefault || EventsManager.IsComplete(levelNum - 1);
        levelStatus.SetTerm(levelComplete ? CompleteTerm : isOpen ? PlayTerm : LockedTerm);
        lockedImage.Active = !isOpen;
        button.Interactable = isOpen;
    }
}
