namespace Mirvale.Services;

/// <summary>Makes an element spring back from a tap.</summary>
public sealed class UITweenButton : UITween
{
    public float tweenTime { get; set; } = 0.3f;
    public float tweenScaleUp { get; set; } = 1;
    public float tweenScaleDown { get; set; } = 0.8f;

    public void OnInteraction() =>
        StopElement()?.Scaled(tweenScaleDown).TweenScale(tweenScaleUp, tweenTime).Eased(Ease.OutBack);
}
