namespace Mirvale.LevelScreen;

/// <summary>The icon of a goal over what is left of it, or over a tick.</summary>
public class TargetCounter : Component, IAnimated
{
    public const string CompleteClip = "Complete";

    private bool _hasShownValue;

    public required Label counter { get; init; }

    /// <summary>Where collected icons fly to.</summary>
    public required Node nodeTarget { get; init; }

    /// <summary>Takes the number's place when the goal is done.</summary>
    public required Node tick { get; init; }

    /// <summary>The goal that keeps this counter up to date; null in a preview.</summary>
    public ILevelGoal? mode { get; private set; }

    public bool complete { get; private set; }

    private ContentAnimator? animator => field ??= Node.Get<ContentAnimator>();

    public IEnumerable<string> GetAnimationNames() => [CompleteClip];

    public void SetGoal(ILevelGoal goal) => mode = goal;

    public void ShowValue(string value)
    {
        counter.Text = value;
        _hasShownValue = true;
    }

    public void Complete()
    {
        // A preview only shows how things stand: it must not stir the level behind its panel.
        var isLive = mode is not null;
        if (isLive) gui_script.ins.CheckIfAllGoalsComplete();

        complete = true;
        counter.Node.Active = false;
        tick.Active = true;
        animator?.Play(CompleteClip);
        if (_hasShownValue) AudioAssistant.Shot("GoalDone");
        if (isLive && SessionInfo.current.rule is var rule && rule.GetMode() == PlayingMode.Wait)
            rule.SetMode(PlayingMode.TargetChecking);
    }
}
