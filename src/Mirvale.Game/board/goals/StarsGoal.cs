/*
 * Compares the session's score with the design's third-star score. Initialize hooks Control to the
 * star event returned here, so the counter changes when a star is reached. Until SetInfo supplies
 * the session, the goal is incomplete and shows no stars as earned.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Reach the third star.</summary>
public sealed class StarsGoal : ILevelGoal
{
    private const int AllStars = (int)StarType.Third;

    private SessionInfo? _session;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session) => _session = session;

    public override Signal GetControlEvent() => Project.onReachedTheStar;

    public override bool IsComplete() => _session is not null && _session.GetScore() >= _session.design.thirdStarScore;

    public override void ShowValue(TargetCounter counter) =>
        ShowRemaining(counter, AllStars - (_session?.GetStarCount() ?? 0));

    /// <summary>
    /// Adds up the destroy rewards of the cell's contents; one that is not IDestroyable adds 0.
    /// </summary>
    public override int GetAssess(Slot slot) => slot.Content().Sum(RewardOf);

    // The score is all the progress there is, and the session saves that.
    public override void Serialize(XElement xml)
    {
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
    }

    protected override string TargetText(LevelDesign design, LevelGoalInfo info) => AllStars.ToString();
}
