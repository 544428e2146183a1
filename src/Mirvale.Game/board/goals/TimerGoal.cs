/*
 * Runs a countdown in seconds beside the level's other goals. SetInfo stores the session and
 * starts Logic, which calls Tick about once a second while the session is playing and stops when
 * the goal is complete or failed. On a timeout, Logic waits until the rule is idle and then has it
 * check the targets.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Meet all the other goals before the time runs out.</summary>
public sealed class TimerGoal : ILevelGoal, ISounded
{
    public const string timer_parameter = "timer";
    public const string TickSound = "TickTock";

    private const int HurrySeconds = 10;

    private SessionInfo? _session;
    private bool complete;

    /// <summary>The seconds that are left.</summary>
    public int time { get; private set; }

    public static string TimerFormat(int seconds)
    {
        // 75 gives "1:15" and 65 gives "1:05"; a negative number shows as "0:00".
        var (minutes, rest) = Math.DivRem(Math.Max(0, seconds), 60);
        return $"{minutes}:{rest:00}";
    }

    public IEnumerable<string> GetSoundNames() => [TickSound];

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        _session = session;
        time = info[timer_parameter].Int;
        StartRoutine(Logic(session));
    }

    /// <summary>
    /// Timer goals are skipped because this one, met in the session's list, would otherwise call
    /// itself without end. Once true, the answer is kept.
    /// </summary>
    public override bool IsComplete() =>
        complete = complete || _session?.goals.TrueForAll(goal => goal is TimerGoal || goal.IsComplete()) == true;

    /// <summary>
    /// Completion is asked first, so a move that meets the other goals after the time has reached
    /// zero still prevents failure.
    /// </summary>
    public override bool IsFailed() => !IsComplete() && time < 1;

    public override void ShowValue(TargetCounter counter)
    {
        if (IsComplete()) counter.Complete();
        else counter.ShowValue(TimerFormat(time));
    }

    public override int GetAssess(Slot slot) => 0;

    public override void Serialize(XElement xml) => xml.SetAttributeValue(timer_parameter, time);

    public override void Deserialize(XElement xml, LevelGoalInfo info) => Restore(xml, info, timer_parameter);

    protected override string TargetText(LevelDesign design, LevelGoalInfo info) =>
        TimerFormat(info[timer_parameter].Int);

    private Routine Logic(SessionInfo session)
    {
        yield return Wait.Seconds(1);
        while (!IsComplete() && !IsFailed())
        {
            if (session.isPlaying) Tick();
            yield return Wait.Seconds(1);
        }

        if (IsComplete())
        {
            // The other goals may have been met since the last tick, so the counters are brought
            // up to date once more.
            Control();
            yield break;
        }

        // A move that is under way plays out, and may yet win the level.
        time = 0;
        yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Wait);
        session.rule.SetMode(PlayingMode.TargetChecking);
    }

    private void Tick()
    {
        time--;
        if (time <= HurrySeconds) sound?.Play(TickSound);
        Control();
    }
}
