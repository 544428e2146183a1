/*
 * Drives a column of five buttons that is either folded, showing the up arrow, or open, showing
 * the down arrow and the frame. The active flags of the two arrows hold that state, and
 * tweenActive shuts both arrow handlers while the buttons pop up. OnInitialise must hand over the
 * ScriptHandler, through which the button handlers reach the stores and FacebookManager; until
 * then those calls do nothing. It also subscribes to static events, which OnDestroy gives up
 * again.
 */
namespace Mirvale.Services;

/// <summary>
/// The column of social buttons at the side of the room screen. It unfolds with a pop of one button after another,
/// and folds at once.
/// </summary>
public sealed class FacebookPanel : Component
{
    /// <summary>
    /// The bonus is switched on from this level up: 13 shows it, while 12 leaves it as it was.
    /// </summary>
    private const int DailyBonusFromLevel = 13;

    public required Node connectFacebookButtonObject { get; init; }
    public required Node sendButtonObject { get; init; }
    public required Node receiveButtonObject { get; init; }
    public required Node settingsButtonObject { get; init; }
    public required Node leaderBoardButtonObject { get; init; }

    /// <summary>Unfolds the panel.</summary>
    public required Node upArrowButtonObject { get; init; }

    /// <summary>Folds the panel.</summary>
    public required Node downArrowButtonObject { get; init; }

    /// <summary>Says, on the folded panel, that lives have come.</summary>
    public required Node exclamation { get; init; }

    public required Node arrowExclamation { get; init; }

    /// <summary>The frame of the open panel.</summary>
    public required Node buttonArrowObject { get; init; }

    public Node? dailybonusRectElement { get; init; }
    public required Image arrowHolder { get; init; }

    /// <summary>What the room screen shows when the leaderboard button finds no game-services board to show.</summary>
    public Action? leaderboardUnavailable { get; init; }

    public ScriptHandler? scriptHandler { get; private set; }
    public bool tweenActive { get; private set; }
    public float tweenTime { get; init; } = 0.15f;
    /// <summary>
    /// Seconds that the next button waits before it pops. PopUp adds delayValue on each call, so a
    /// new run must first set this to 0.
    /// </summary>
    public float delay { get; private set; }
    public float delayValue { get; init; } = 0.05f;

    /// <summary>The five buttons, in the order in which they pop up.</summary>
    private Node[] Buttons =>
    [
        settingsButtonObject, leaderBoardButtonObject, connectFacebookButtonObject, receiveButtonObject,
        sendButtonObject,
    ];

    /// <summary>
    /// Without a ScriptHandler the count is null, and null &gt; 0 is false, so no gifts are
    /// reported.
    /// </summary>
    private bool HasGifts => scriptHandler?.FacebookStorageLife.FacebookRequestData.Count > 0;

    public void OnInitialise(ScriptHandler root)
    {
        scriptHandler = root;
        FacebookManager.OnFacebookLogin += OnFacebookLogin;
        FacebookManager.OnFacebookLogout += OnFacebookLogout;
        ScriptHandler.OnScoreUpdate += OnScoreUpdate;
        ShowFolded();
        ToggleArrowNotification(false);
        EnableNotification();
    }

    public void OnClickUpArrowButton()
    {
        // A click while the buttons still pop up is dropped, since a second run would shrink them
        // to nothing and start over.
        if (tweenActive || !upArrowButtonObject.IsActiveInScene) return;

        arrowHolder.Enabled = false;
        ToggleArrowNotification(false);
        scriptHandler?.FacebookStorageLife.ClearCache();

        delay = 0;
        settingsButtonObject.Active = leaderBoardButtonObject.Active = true;
        receiveButtonObject.Active = sendButtonObject.Active = GameConstants.facebookActive;
        connectFacebookButtonObject.Active = false;
        // ToList runs PopUp once for each button, here and in order; a lazy query would start the
        // tweens anew at each use. With the default delayValue the waits are 0, 0.05, 0.1, 0.15
        // and 0.2 seconds.
        var pops = Buttons.Select(PopUp).ToList();
        pops[0].OnComplete(() => arrowHolder.Enabled = true);
        // The last button starts last and so ends last, after 0.2 + 0.15 = 0.35 seconds by
        // default; only then do the arrows answer again.
        pops[^1].OnComplete(() => tweenActive = false);

        upArrowButtonObject.Active = false;
        downArrowButtonObject.Active = buttonArrowObject.Active = true;
        tweenActive = true;
    }

    public void OnClickDownArrowButton()
    {
        if (tweenActive || !downArrowButtonObject.IsActiveInScene) return;

        // Gifts may have come or been claimed while the panel was open, so the mark is set afresh
        // on folding.
        EnableNotification();
        delay = 0;
        ShowFolded();
        buttonArrowObject.Active = false;
        arrowHolder.Enabled = false;
        tweenActive = false;
    }

    public void OnClickShowLeaderboard()
    {
        LeaderboardManager.instance?.ShowLeaderboard();
        // A missing manager yields null, which is not true either, so it takes the same way out as
        // a player who is not logged in.
        if (LeaderboardManager.instance?.IsAuthenticated() != true) leaderboardUnavailable?.Invoke();
    }

    public void OnClickFacebookConnect() => scriptHandler?.FacebookManager.OnClickFacebookLogin();

    public void OnClickFacebookSend()
    {
        // Friends of earlier days leave the store first, because a row made from the list locks
        // each friend still found there.
        scriptHandler?.FacebookStorageFriend.ClearCache();
        scriptHandler?.FacebookManager.FacebookPlayerFriends();
    }

    public void OnClickFacebookReceive()
    {
        scriptHandler?.FacebookStorageLife.ClearCache();
        scriptHandler?.FacebookManager.FacebookPlayerFriendsRequest(true);
    }

    public void ToggleArrowNotification(bool on) => arrowExclamation.Active = on;

    public void EnableNotification() => exclamation.Active = HasGifts;

    public void OnScoreUpdate()
    {
    }

    protected override void OnEnable()
    {
        if (dailybonusRectElement is not null && GameConstants.Level >= DailyBonusFromLevel)
            dailybonusRectElement.Active = true;
    }

    protected override void OnStart() => ShowFolded();

    /// <summary>
    /// The static events would otherwise keep the destroyed panel alive and go on calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        FacebookManager.OnFacebookLogin -= OnFacebookLogin;
        FacebookManager.OnFacebookLogout -= OnFacebookLogout;
        ScriptHandler.OnScoreUpdate -= OnScoreUpdate;
    }

    /// <summary>
    /// Sets the buttons and arrows alone; the frame and the arrow holder are left to the click
    /// handlers.
    /// </summary>
    private void ShowFolded()
    {
        foreach (var button in Buttons) button.Active = false;
        downArrowButtonObject.Active = false;
        upArrowButtonObject.Active = true;
    }

    /// <summary>
    /// Old tweens are stopped before the scale is set, or they could go on changing it. At scale
    /// zero the button stays unseen until its wait is over.
    /// </summary>
    private ValueTween PopUp(Node button)
    {
        button.StopTweens();
        button.LocalScale = Vector2.Zero;
        var pop = button.TweenScale(1, tweenTime).Eased(Ease.OutBack).After(delay);
        delay += delayValue;
        return pop;
    }

    /// <summary>
    /// An active down arrow means that the panel is open. Only then do receive and send pop up, the
    /// second one delayValue after the first; a folded panel keeps them hidden.
    /// </summary>
    private void OnFacebookLogin(string id)
    {
        delay = 0;
        if (downArrowButtonObject.Active)
        {
            connectFacebookButtonObject.Active = !GameConstants.facebookActive;
            receiveButtonObject.Active = sendButtonObject.Active = GameConstants.facebookActive;
            PopUp(receiveButtonObject);
            PopUp(sendButtonObject);
        }
        scriptHandler?.FacebookStorageLife.ClearCache();
        connectFacebookButtonObject.Active = false;
    }

    /// <summary>
    /// Receive and send go only if facebookActive is already false, so the flag has to be cleared
    /// before the event is raised.
    /// </summary>
    private void OnFacebookLogout(string id)
    {
        if (downArrowButtonObject.Active && !GameConstants.facebookActive)
        {
            connectFacebookButtonObject.Active = true;
            receiveButtonObject.Active = sendButtonObject.Active = false;
        }
        connectFacebookButtonObject.Active = false;
    }
}
