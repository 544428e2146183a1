namespace Mirvale.LevelScreen;

/// <summary>Shows an image only when its star has been earned.</summary>
public sealed class StarImageActivator : Component
{
    public StarType starType { get; init; }

    /// <summary>Goes by the running level; otherwise by the player's best score in the selected one.</summary>
    public bool fromCurrentScore { get; init; } = true;

    public required Image image { get; init; }

    protected override void OnEnable() => image.Enabled = StarScores.IsEarned(starType, fromCurrentScore);
}
