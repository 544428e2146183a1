namespace Mirvale.LevelScreen;

/// <summary>Shows the stars of the player's best score in a level on its node's image or sprite renderer.</summary>
public sealed class ScoreStarFromMemory : Component
{
    public Sprite? oneStar { get; init; }
    public Sprite? twoStar { get; init; }
    public Sprite? threeStar { get; init; }

    public int level { get; set; }

    /// <summary>Here a score must pass a threshold, and not only reach it.</summary>
    public static int HowManyStars(int level) => LevelAssistant.main.GetDesign(level) is { } design
        ? new[] { StarType.First, StarType.Second, StarType.Third }
            .Count(star => StarScores.BestScore(level) > design.Threshold(star))
        : 0;

    public void Resresh()
    {
        var sprite = new[] { null, oneStar, twoStar, threeStar }[HowManyStars(level)];
        if (Node.Get<Image>() is { } image) (image.Enabled, image.Sprite) = (sprite is not null, sprite);
        Node.Get<SpriteRenderer>()?.Sprite = sprite;
    }

    protected override void OnEnable() => Resresh();
}
