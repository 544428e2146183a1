namespace Mirvale.Contents;

/// <summary>The soda bottle. It matches like a plain piece, and each one raises the flood by a row.</summary>
public sealed class LifeBuoyChip : ColoredChip, IDestroyable, IGoalExclusive, IGeneratedWithProbability
{
    public int destroyReward => 1;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is FloodGoal;

    public Routine Destroying()
    {
        SessionInfo.current.AddScorePoint(destroyReward);
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");
    }
}
