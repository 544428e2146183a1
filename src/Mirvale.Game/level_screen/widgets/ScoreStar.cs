namespace Mirvale.LevelScreen;

/// <summary>Shows those of three stars that the score has earned.</summary>
public sealed class ScoreStar : Component
{
    /// <summary>Goes by the running level; otherwise by the player's best score in the selected one.</summary>
    public bool fromCurrentScore { get; init; } = true;

    public required Node star1 { get; init; }
    public required Node star2 { get; init; }
    public required Node star3 { get; init; }

    public bool GetStar(StarType star) => StarScores.IsEarned(star, fromCurrentScore);

    protected override void OnEnable()
    {
        star1.Active = GetStar(StarType.First);
        star2.Active = GetStar(StarType.Second);
        star3.Active = GetStar(StarType.Third);
    }
}
