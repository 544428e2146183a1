namespace Mirvale.Rewards;

/// <summary>The pop-up with the event's levels, each on its own button.</summary>
public sealed class EventsUI : Component
{
    public static EventsUI? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<EventsUI?> s_instance = new();

    public void Exit()
    {
        AudioManager.PlayButton();
        Scenes.Unload(EventRewardSystem.LevelsScene);
    }

    protected override void OnCreate() => instance = this;
}
