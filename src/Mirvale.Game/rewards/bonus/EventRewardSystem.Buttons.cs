namespace Mirvale.Rewards;

// The track's buttons: play, the gifts that pop up to be looked at, the event's levels, and the way out.
public sealed partial class EventRewardSystem
{
    public const string PopClip = "eventRewardButtonPop";
    public const string PopDownClip = "eventRewardButtonPopDown";
    public const string LevelsScene = "Events";

    private const float PoppedScale = 1.5f;

    /// <summary>Plays the event's next level.</summary>
    public void StartGame()
    {
        if (rewardAvailable) return;
        EventsManager.Required.StartEventLevel(GameConstants.CurrentChristmasLevel);
    }

    /// <summary>Pops a tapped gift up, or back down when it was up, and every other gift down.</summary>
    public void PopOut(ClipPlayer myAnime)
    {
        if (rewardAvailable) return;

        foreach (var pop in checkPops)
        {
            if (pop == myAnime) Toggle(pop);
            else if (pop.Node.LocalScale.X > PoppedScale) Play(pop, PopDownClip);
        }
        darkOverlay.Active = lastPopedAnimator is not null;
    }

    /// <summary>Puts the popped gift back, as a tap beside it does.</summary>
    public void PopDownAll()
    {
        if (lastPopedAnimator is { } popped) PopOut(popped);
    }

    /// <summary>Opens the list of the event's levels on top.</summary>
    public void OpenLevels()
    {
        if (rewardAvailable || Scenes.IsLoaded(LevelsScene)) return;
        AudioManager.PlayButton();
        Scenes.LoadOnTop(LevelsScene);
    }

    public void Exit()
    {
        if (rewardAvailable) return;
        mainPanel.Active = false;
        UIManager.instance?.ShowMainPanel();
    }

    private void Toggle(ClipPlayer pop)
    {
        if (lastPopedAnimator == pop)
        {
            Play(pop, PopDownClip);
            lastPopedAnimator = null;
            return;
        }

        // The dark overlay lies over the trail and the other gifts, and under the one that is looked at.
        Play(pop, PopClip);
        darkOverlay.BringToFront();
        pop.Node.BringToFront();
        lastPopedAnimator = pop;
    }

    private static void Play(ClipPlayer pop, string clip)
    {
        pop.Node.Active = true;
        pop.Play(clip);
    }
}
