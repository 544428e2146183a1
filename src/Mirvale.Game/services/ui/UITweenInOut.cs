namespace Mirvale.Services;

/// <summary>Pulses an element for as long as it is shown.</summary>
public sealed class UITweenInOut : UITween
{
    public float tweenTimeDown { get; set; } = 0.3f;
    public float tweenTimeUp { get; set; } = 0.2f;
    public float tweenScaleDown { get; set; } = 1;
    public float tweenScaleUp { get; set; } = 1.5f;

    protected override void OnEnable()
    {
        if (StopElement()?.Scaled(1) is null) return;

        // The first swell starts from 1 and all later ones from the low point, so it stands outside the loop.
        TweenUp().OnComplete(() => Node.Sequence().Append(TweenDown()).Append(TweenUp()).Looping());
    }

    protected override void OnDisable() => StopElement()?.Scaled(1);

    private Tween TweenUp() => Node.TweenScale(tweenScaleUp, tweenTimeUp).Eased(Ease.OutBack);

    private Tween TweenDown() => Node.TweenScale(tweenScaleDown, tweenTimeDown).Eased(Ease.OutQuad);
}
