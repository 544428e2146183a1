namespace Mirvale.Rewards;

/// <summary>The pop-up with the event's levels, each on its own button.</summary>
public sealed class EventsUI : Component
{
    public static EventsUI? instance { get => field.OrNull(); private set; }

    public void Exit()
    {
        AudioManager.PlayButton();
        Scenes.Unload(EventRewardSystem.LevelsScene);
    }

    protected override void OnCreate() => instance = this;
}
