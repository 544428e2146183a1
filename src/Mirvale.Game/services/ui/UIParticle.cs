namespace Mirvale.Services;

/// <summary>
/// A handful of icons that pop up in the middle of the screen and arc, one after another, into a counter. The node is
/// switched off at rest; switching it on starts a flight.
/// </summary>
public sealed class UIParticle : Component
{
    private const float PopSeconds = 0.2f;
    private const float FirstDeparture = 0.25f;
    private const float FlightSeconds = 0.55f;
    private const float BumpScale = 1.15f;

    // The icons gather like the seeds of a sunflower, so that any number of them makes a round heap.
    private const float HeapSpacing = 62;
    private const float HeapTurn = 2.4f;

    /// <summary>How far the arc first swings away from the counter, as a share of the way.</summary>
    private const float Swing = 0.35f;

    private int particleLength;
    private float startDelay;
    private bool _isInitialised;
    private Tween? _bump;

    /// <summary>The pool. A flight uses all but one of them at most.</summary>
    public required IReadOnlyList<RectNode> particles { get; init; }

    /// <summary>Where the icons fly. It bumps as each arrives, and rests at a scale of 1.</summary>
    public required RectNode endPositionRectTransform { get; set; }

    public float startScale { get; init; } = 1;
    public float endScale { get; init; } = 1;
    public float startDelayExtra { get; init; }

    /// <summary>The seconds between two icons.</summary>
    public float delayValue { get; init; } = 0.1f;

    public Image? backPanel { get; init; }
    public Node? onStartParticleEffect { get; init; }

    /// <summary>Raised at the end of every flight, while the shared reward slots still hold their values.</summary>
    public Signal callbackEvents { get; } = new();

    public void OnInitialise(int particleLength, float startDelay)
    {
        this.startDelay = startDelay;
        this.particleLength = Math.Min(particleLength, particles.Count - 1);
        _isInitialised = true;
        RecallIcons();
        if (this.particleLength > 0) Node.Active = true;
    }

    public void SetEndPosition(RectNode target) => endPositionRectTransform = target;

    public void OnEnterAnimation()
    {
        onStartParticleEffect?.Active = true;
        for (var i = 0; i < particleLength; i++) Launch(particles[i], i);
        CallAfter(FirstDeparture + (particleLength + 1) * delayValue + FlightSeconds, ResetObject);
    }

    public void ResetObject()
    {
        if (!_isInitialised) return;
        CancelCall(ResetObject);
        RecallIcons();
        callbackEvents.Invoke();
        if (backPanel is not null)
        {
            backPanel.Node.StopTweens();
            backPanel.Color = backPanel.Color.WithAlpha(0);
            backPanel.Node.Active = false;
        }
        onStartParticleEffect?.Active = false;
        Node.Active = false;
        GameConstants.rewardType = ERewardType.None;
        GameConstants.winCounter = GameConstants.itemCounter = GameConstants.heartCounter = 0;
    }

    protected override void OnEnable() => StartRoutine(WaitAndFly());

    // A flight that a change of scene cuts short still grants what it carries.
    protected override void OnDestroy()
    {
        if (Node.Active) ResetObject();
    }

    private Routine WaitAndFly()
    {
        yield return Wait.Seconds(startDelay);
        yield return Wait.Seconds(startDelayExtra);
        OnEnterAnimation();
    }

    private void Launch(RectNode icon, int place)
    {
        var (sin, cos) = MathF.SinCos(place * HeapTurn);
        var seat = new Vector2(cos, sin) * HeapSpacing * MathF.Sqrt(place);
        icon.StopTweens();
        (icon.AnchoredPosition, icon.LocalScale, icon.Active) = (Vector2.Zero, Vector2.Zero, true);
        icon.TweenScale(startScale, PopSeconds).Eased(Ease.OutBack);
        icon.TweenAnchoredPosition(seat, PopSeconds);

        var departure = FirstDeparture + place * delayValue;
        icon.TweenScale(endScale, FlightSeconds).After(departure);
        icon.TweenFloat(0, 1, FlightSeconds, share => icon.AnchoredPosition = OnArc(seat, share))
            .Eased(Ease.InOutSine).After(departure).OnComplete(() => Arrive(icon));
    }

    // The counter is looked up anew each frame, since the window may change shape on the way.
    private Vector2 OnArc(Vector2 from, float share)
    {
        if (!endPositionRectTransform.IsAlive()) return from;
        var to = Node.WorldToLocal(endPositionRectTransform.WorldBounds.Center);
        var way = to - from;
        var bend = from + new Vector2(way.X >= 0 ? way.Length() : -way.Length(), -way.Y / 2) * Swing;
        return Vector2.Lerp(Vector2.Lerp(from, bend, share), Vector2.Lerp(bend, to, share), share);
    }

    private void Arrive(Node icon)
    {
        icon.Active = false;
        if (endPositionRectTransform.OrNull() is not { IsActiveInScene: true } counter) return;
        _bump?.Stop();
        counter.LocalScale = new Vector2(BumpScale);
        _bump = counter.TweenScale(1, 0.25f);
    }

    private void RecallIcons()
    {
        foreach (var icon in particles)
        {
            icon.StopTweens();
            icon.Active = false;
        }
    }
}
