namespace Mirvale.Home;

/// <summary>Fills the holiday chapter's panel whenever it opens: snowflakes, and the event level reached.</summary>
public sealed class EventStatsPanel : Component
{
    public required Label snowflakes { get; init; }
    public required Label level { get; init; }

    protected override void OnEnable()
    {
        snowflakes.Text = GameConstants.ChristmasCoins.ToString();
        var reached = Math.Clamp(GameConstants.CurrentChristmasLevel - ChapterMapTemplates.FirstEventLevel + 1, 1,
            ChapterMapTemplates.EventLevels);
        level.SetTerm("event_stats_level", reached, ChapterMapTemplates.EventLevels);
    }
}
