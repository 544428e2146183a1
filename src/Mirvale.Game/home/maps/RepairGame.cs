namespace Mirvale.Home;

/// <summary>
/// A repair played as a row of timing sliders, loaded on top of whatever screen asked for it. Each tap in the green
/// does one step; the last one stores the game's key and closes the game. Leaving early keeps nothing.
/// </summary>
public abstract class RepairGame : Component
{
    // Long enough to see the last piece go in before the game closes.
    private const float CloseDelay = 0.8f;

    /// <summary>
    /// The chapter room screen's bottom bar. That screen sets it while it is up, and a finished game closes it;
    /// over any other screen it is null and nothing is closed.
    /// </summary>
    public static Node? chapterMainPanel
    {
        get => s_chapterMainPanel.Value.OrNull();
        set => s_chapterMainPanel.Value = value;
    }

    private static readonly AppLocal<Node?> s_chapterMainPanel = new();

    /// <summary>Set to 1 when the game is done.</summary>
    public required string variableToSave { get; init; }

    /// <summary>One slider per step, in order.</summary>
    public required AutoSliders[] autoSliders { get; init; }

    public required Node tutorialMsg { get; init; }

    /// <summary>Steps done so far.</summary>
    public int pipeCounter { get; private set; }

    public bool IsDone => pipeCounter == autoSliders.Length;

    /// <summary>The scene that the game is, and that it unloads.</summary>
    protected abstract string SceneName { get; }

    /// <summary>Cleared when the game is done.</summary>
    private string StartedKey => "Started" + SceneName;

    /// <summary>How many pieces the picture has, one per step.</summary>
    protected abstract int PieceCount { get; }

    public void UnlockNextSlider()
    {
        if (pipeCounter >= PieceCount) return;
        pipeCounter++;
        tutorialMsg.Active = false;
        ShowStepDone(pipeCounter - 1);
        if (IsDone) Finish();
        else ArmSlider(autoSliders[pipeCounter]);
    }

    /// <summary>Closes a game that is not done yet. Nothing of it is kept, and the next visit starts over.</summary>
    public void Leave()
    {
        if (!IsDone) Scenes.Unload(SceneName);
    }

    protected abstract void ShowStepDone(int step);

    protected override void OnCreate()
    {
        foreach (var slider in autoSliders)
        {
            slider.game = this;
            slider.Node.Active = false;
        }
        ArmSlider(autoSliders[0]);
    }

    private static void ArmSlider(AutoSliders slider)
    {
        slider.Node.Active = true;
        slider.canRegisterScore = true;
    }

    private void Finish()
    {
        Saved.Set(variableToSave, 1);
        Saved.Set(StartedKey, 0);
        chapterMainPanel?.Active = false;
        CallAfter(CloseDelay, () => Scenes.Unload(SceneName));
    }
}
