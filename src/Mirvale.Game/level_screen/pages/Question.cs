namespace Mirvale.LevelScreen;

/// <summary>The level's one modal question. Callers wait while <see cref="wainting"/>, then read the result.</summary>
public sealed class Question : SingletonAssistant<Question>
{
    public const string PanelName = "Question";
    public const int Accept = 0;
    public const int Refuse = 1;
    public const int Video = 2;

    private const float RewardDelay = 0.5f;
    private const float SceneSettleSeconds = 3;

    /// <summary>The button at index i gives answer i. The video's button is the level screen's.</summary>
    public required Button[] answerButtons { get; init; }

    public bool wainting { get; private set; }
    public int Result { get; private set; }

    /// <summary>The panel keeps its own wording, so only the number of answers matters.</summary>
    public void Ask(string title, string question, params string[] answers)
    {
        if (answers.Length == 0)
        {
            Log.Error("Question without answers!");
            return;
        }

        var screen = gui_script.ins;
        if (Time.SinceSceneLoad > SceneSettleSeconds || GameConstants.MiddleOfGame == 1) screen.setGameStarted = true;
        wainting = true;
        SessionInfo.CurrentOrNull?.SaveForced(true);

        for (var i = 0; i < answerButtons.Length; i++) answerButtons[i].Node.Active = i < answers.Length;
        var video = screen.watchAdFor3MovesButton;
        video.Node.Active = video.Interactable = GameConstants.WatchedAdFor3Moves != 1;
        UIAssistant.main.SetPanelVisible(PanelName, true);
    }

    public void SetResult(int i)
    {
        // The buttons are still there while the panel leaves.
        if (!wainting) return;

        Close(i);
        if (i == Video) ShowVideo();
    }

    /// <summary>The video for moves was watched to its end.</summary>
    public void AdSuccess() => CallAfter(RewardDelay, AdSuccessInvoke);

    public void AdSuccessInvoke()
    {
        Close(Video);
        SessionInfo.current.rule.waitForResult();
    }

    public int GetResult() => Result;

    public bool Wait() => wainting;

    private void Close(int result)
    {
        wainting = false;
        Result = result;
        UIAssistant.main.SetPanelVisible(PanelName, false);
    }

    private static void ShowVideo()
    {
        if (AdsManager.instance is { } ads && ads.CheckIfRewardedAdIsLoaded())
        {
            GameConstants.watchingAdFor3Moves = true;
            ads.showRewardedAdVideo();
            return;
        }

        gui_script.ins.ShowNoVideoNotice(true);
        SessionInfo.current.rule.waitForResult();
    }
}
