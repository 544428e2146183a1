namespace Mirvale.Rewards;

/// <summary>An icon of a level's reward: a snowflake for an event level, which pays in them, and else a coin.</summary>
public sealed class MemoryIcons : Component
{
    public const string EventIconName = "events/snowflake";
    public const string NormalIconName = "ui/coin";

    public Sprite eventIcon { get; init; } = Sprite.Load(EventIconName);
    public Sprite normalIcon { get; init; } = Sprite.Load(NormalIconName);
    public required Image myImage { get; init; }

    protected override void OnStart() => myImage.Sprite = EventsManager.IsPlaying ? eventIcon : normalIcon;
}
