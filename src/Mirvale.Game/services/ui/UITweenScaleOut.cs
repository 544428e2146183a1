namespace Mirvale.Services;

/// <summary>Pops an element in from nothing when it is shown.</summary>
public sealed class UITweenScaleOut : UITween
{
    private const float TappedScale = 0.8f;

    public float delayTime { get; set; } = 0.015f;
    public float tweenTime { get; set; } = 0.3f;
    public float tweenScale { get; set; } = 1;
    public float tweenInteractionTime { get; set; } = 0.3f;

    /// <summary>Leaves the scale alone on showing and hiding; only <see cref="OnEnterAnimation"/> pops it in.</summary>
    public bool debug { get; set; }

    /// <summary>Raised when the pop-in has run to its end.</summary>
    public Signal enableEvent { get; } = new();

    public Signal disableEvent { get; } = new();

    public void OnEnterAnimation()
    {
        if (debug) PopIn();
    }

    public void OnInteraction() =>
        StopElement()?.Scaled(TappedScale).TweenScale(tweenScale, tweenInteractionTime).Eased(Ease.OutBack);

    protected override void OnEnable()
    {
        if (!debug) PopIn();
    }

    protected override void OnDisable()
    {
        if (debug || StopElement() is not { } element) return;
        element.Scaled(0);
        disableEvent.Invoke();
    }

    private void PopIn() => StopElement()?.Scaled(0)
        .TweenScale(tweenScale, tweenTime).Eased(Ease.OutBack).After(delayTime).OnComplete(enableEvent.Invoke);
}
