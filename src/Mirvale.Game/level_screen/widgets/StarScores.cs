namespace Mirvale.LevelScreen;

/// <summary>The sums that the star widgets share.</summary>
public static class StarScores
{
    /// <summary>The score that earns a star; 0 for <see cref="StarType.None"/>.</summary>
    public static int Threshold(this LevelDesign design, StarType star) => star switch
    {
        StarType.First => design.firstStarScore,
        StarType.Second => design.secondStarScore,
        StarType.Third => design.thirdStarScore,
        _ => 0,
    };

    /// <summary>A score as a share of the level's third star.</summary>
    public static float ShareOfBar(this LevelDesign design, int score) =>
        (float)score / Math.Max(1, design.thirdStarScore);

    /// <summary>Whether the running level's score, or else the selected level's best, earns a star.</summary>
    public static bool IsEarned(StarType star, bool fromCurrentScore) => fromCurrentScore
        ? SessionInfo.CurrentOrNull is { } session && session.design.Threshold(star) <= session.GetScore()
        : LevelDesign.selected is { } design && design.Threshold(star) <= BestScore(design.number);

    public static int BestScore(int level) => CurrentUser.main.GetScore(level);
}
