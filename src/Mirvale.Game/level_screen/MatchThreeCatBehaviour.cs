namespace Mirvale.LevelScreen;

/// <summary>A cat that joins in when a character speaks during a level.</summary>
public sealed class MatchThreeCatBehaviour : Component
{
    public Expression myExpression => field ??= Node.GetBelow<Expression>(includeInactive: true)!;

    public void AnimateRandomly()
    {
        myExpression.ShowRandomExpression();
        AudioManager.instance?.PlayOneShot(AudioManager.AllSounds.MEOW);
    }
}
