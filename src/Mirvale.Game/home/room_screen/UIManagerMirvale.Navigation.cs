/*
 * Leaves the room for a level or the map, and shows nodes over it for a limited time. StartGame
 * and BackToLevelSelect share _isLeaving, which Leave sets and nothing clears, so a second press
 * on either does nothing more. DisableTouch and GoToTask each keep the handle of their ShowFor
 * routine, so that a new call replaces the one still running.
 */
namespace Mirvale.Home;

// The ways out of the room, and what opens on top of it.
public sealed partial class UIManagerMirvale
{
    private const float ArrowSeconds = 2;

    private RoutineHandle? _touchBlock;
    private RoutineHandle? goToTaskArrow;
    private bool _isLeaving;

    public required Node matchButton { get; init; }
    public required Node notEnoughLivesPanel { get; init; }
    public required Node lifeBoughtPanel { get; init; }
    public required Node completedAllMatchThreeLevels { get; init; }
    public required Node noTouch { get; init; }
    public required Node questArrow { get; init; }

    public void StartGame()
    {
        AudioManager.PlayButton();
        if (_isLeaving || !HomeActions.CanPlay(completedAllMatchThreeLevels, notEnoughLivesPanel)) return;

        notEnoughCoinsPanel.Active = false;
        // Comes after CanPlay has agreed, so a refused start leaves both ways out usable.
        Leave();
        Bundle.UnloadAll();
        StartRoutine(HomeActions.LoadLevel());
    }

    public void BuyLife()
    {
        notEnoughLivesPanel.Active = false;
        if (!HomeActions.TryBuyLife()) return;

        UpdateCoinsAndGemsBalance();
        lifeBoughtPanel.Active = true;
    }

    public void OpenSettings()
    {
        AudioManager.PlayButton();
        if (!Tutorial.tutorialOn) SettingsMirvale.Open();
    }

    public void GotoNextRoom() => Scenes.Load(SceneNames.HomeMap);

    public void BackToLevelSelect()
    {
        if (_isLeaving) return;

        Leave();
        if (GameConstants.isLowEnd) StartRoutine(Loading.LoadBehind(SceneNames.HomeMap));
        else Scenes.Load(SceneNames.HomeMap);
    }

    public void DisableTouch(float seconds)
    {
        // Without the stop, a first block of 0.8 s would lift a second one, begun at 0.5 s, after
        // only 0.3 s.
        _touchBlock?.Stop();
        _touchBlock = StartRoutine(ShowFor(noTouch, seconds));
    }

    /// <summary>Points at the task list's button for a moment.</summary>
    public void GoToTask()
    {
        StopGoToTask();
        goToTaskArrow = StartRoutine(ShowFor(questArrow, ArrowSeconds));
    }

    public void StopGoToTask()
    {
        goToTaskArrow?.Stop();
        // A routine stopped during its wait does not reach the line that hides its node, so the
        // arrow is hidden here.
        questArrow.Active = false;
    }

    private static Routine ShowFor(Node node, float seconds)
    {
        node.Active = true;
        yield return Wait.Seconds(seconds);
        node.Active = false;
    }

    private void Leave()
    {
        _isLeaving = true;
        GameConstants.InsideRoom = 0;
    }
}
