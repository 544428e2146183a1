namespace Mirvale.Engine;

/// <summary>
/// What <see cref="ClipPlayer"/> and <see cref="Animator"/> share: they pose their node and those below it, and cost
/// nothing while they have nothing to play. Switching one off ends its clips and puts the nodes back to rest.
/// Where other code adds to a position frame by frame, let the clips move a child instead.
/// </summary>
public abstract class ClipDriver : Component, IMoving
{
    private Pose? _pose;
    private bool _isListed;

    /// <summary>Plays whatever the time scale.</summary>
    public bool Unscaled { get; set; }

    /// <summary>A factor on time for all clips, 0 or more.</summary>
    public float Speed { get; set; } = 1;

    private protected abstract bool IsBusy { get; }

    bool IMoving.Tick(FrameClock clock)
    {
        if (!IsRunning || !IsBusy) return _isListed = false;
        try
        {
            Advance((Unscaled ? Time.UnscaledDelta : clock.Delta) * Speed);
            ShowPose();
        }
        catch (Exception exception)
        {
            Clear();
            Log.Exception(exception, ToString());
        }
        return _isListed = IsBusy;
    }

    /// <summary>Ends all clips, also one that only holds its last pose, and puts the nodes back to rest.</summary>
    public void ReturnToRest()
    {
        Clear();
        _pose?.Apply();
    }

    protected override void OnDisable() => ReturnToRest();

    private protected abstract void Advance(float seconds);

    private protected abstract void MixInto(Pose pose);

    private protected abstract void Clear();

    /// <summary>Shows the pose at once, so that no frame is drawn without it, and asks for the coming frames.</summary>
    private protected void Wake()
    {
        ShowPose();
        if (_isListed || !IsRunning) return;
        _isListed = true;
        World.Animations.Add(this);
    }

    private protected void ShowPose()
    {
        MixInto(_pose ??= new Pose(Node));
        _pose.Apply();
    }
}
