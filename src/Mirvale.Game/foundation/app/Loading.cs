namespace Mirvale.Foundation;

/// <summary>The overlay that covers a change of scene. It outlives the change; the new scene dismisses it.</summary>
public sealed class Loading : Lasting<Loading>
{
    private const float ProgressPerCall = 0.05f;

    // How far the panorama behind the bar may be shifted.
    private const int LeftmostShift = -1143;
    private const int RightmostShift = 287;

    public required Slider loadingSlider { get; init; }
    public required RectNode bg { get; init; }

    /// <summary>Puts the overlay up and loads a scene behind it, in place of all others.</summary>
    public static Routine LoadBehind(string sceneName)
    {
        Scenes.LoadOnTop(GameConstants.isLowEnd ? SceneNames.LoadingLowEnd : SceneNames.Loading);
        yield return Wait.NextFrame;

        var load = Scenes.LoadInBackground(sceneName);
        Log.Info("Pro :" + load.Progress);
        while (!load.IsDone)
        {
            instance?.UpdateLoading(load.Progress);
            load.AllowActivation = load.Progress >= SceneLoad.Ready;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Takes the overlay away, if it is up.</summary>
    public static void Dismiss() => instance?.Node.Destroy();

    /// <summary>Nudges the bar on, once for each frame of a load. It moves at its own pace, whatever the progress.</summary>
    public void UpdateLoading(float progress) => loadingSlider.Value += ProgressPerCall;

    protected override void OnKept() =>
        bg.AnchoredPosition = new Vector2(Rng.Looks.Range(LeftmostShift, RightmostShift + 1), 0);
}
