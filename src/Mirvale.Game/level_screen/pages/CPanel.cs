namespace Mirvale.LevelScreen;

/// <summary>One part of the screen, shown and hidden with its node's clips, which run on real time.</summary>
public sealed class CPanel : Component
{
    public const string BoostersMenu = "BoostersMenu";
    public const string TargetIsReached = "TargetIsReached";
    public const string LosePopup = "LosePopup";

    private bool _isHiding;

    /// <summary>How many panels are playing a clip. No page is shown until it is 0.</summary>
    public static int uiAnimation { get => s_uiAnimation.Value; private set => s_uiAnimation.Value = value; }
    private static readonly AppLocal<int> s_uiAnimation = new();

    /// <summary>A change of page does not hide a frozen panel.</summary>
    public bool freez { get; set; }

    /// <summary>Keeps <see cref="freez"/> when the panel is switched on.</summary>
    public bool freezStrict { get; init; }

    public string show { get; init; } = "";
    public string hide { get; init; } = "";
    public string currentClip { get; private set; } = "";

    public bool isPlaying
    {
        get;
        private set
        {
            if (field != value) uiAnimation += value ? 1 : -1;
            field = value;
        }
    }

    private ClipPlayer anim => field ??= Node.Require<ClipPlayer>();

    /// <summary>A panel on its way out counts as hidden, so it can be called back.</summary>
    public void SetVisible(bool visible, bool immediate = false)
    {
        if (visible == (Node.Active && !_isHiding)) return;

        if (Node.Name == BoostersMenu)
        {
            // There is nothing to choose on this panel, so the choice is over as soon as it is asked for.
            SessionInfo.current.boosterSelected = true;
            visible = false;
        }

        if (visible) Open();
        currentClip = visible ? show : hide;
        if (currentClip != "" && !immediate && Node.IsActiveInScene) Play(currentClip);
        else JumpToEnd(visible);
    }

    public void Play(string clip)
    {
        StopRoutines();
        StartRoutine(PlayClipRoutine(clip));
    }

    /// <summary>Like <see cref="Play"/>, but leaves a clip that is playing to finish.</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying) Play(clip);
    }

    protected override void OnEnable() => freez &= freezStrict;

    // A clip that is cut short must give its count back, or every later page would be refused.
    protected override void OnDisable() => EndClip();

    private void Open()
    {
        if (Node.Name == TargetIsReached) gui_script.ins.ActiveEndScreen_func();
        if (Node.Name == LosePopup) gui_script.ins.ActivateLoseScreen();
        Node.Active = true;
    }

    private void JumpToEnd(bool visible)
    {
        EndClip();
        if (visible && currentClip != "") anim.Sample(currentClip, anim[currentClip].Length);
        Node.Active = visible;
    }

    private void EndClip()
    {
        StopRoutines();
        isPlaying = _isHiding = false;
    }

    private Routine PlayClipRoutine(string clip)
    {
        isPlaying = true;
        _isHiding = clip == hide;
        anim.Unscaled = true;
        anim.Play(clip);
        yield return Wait.While(anim.IsPlaying);

        isPlaying = false;
        if (_isHiding) Node.Active = false;
    }
}
