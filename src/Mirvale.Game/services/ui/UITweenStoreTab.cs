/*
 * OnEnterAnimation, which showing also calls, puts the element in its starting pose and then runs
 * three separate tweens from it; with no element to pose it does nothing.
 */
namespace Mirvale.Services;

/// <summary>Brings a card in from edge-on, growing and fading in as it turns.</summary>
public sealed class UITweenStoreTab : UITween
{
    private const float EdgeOn = 90;

    /// <summary>The scale that the entrance starts from.</summary>
    public Vector2 someScale { get; set; }

    public float delayTime { get; set; }
    public float additionaldelayTime { get; set; }
    public float scaletweenTime { get; set; } = 0.3f;
    public float rotationtweenTime { get; set; } = 0.3f;
    public float fadetweenTime { get; set; } = 0.3f;

    public void OnEnterAnimation()
    {
        if (StopElement() is not { } element) return;
        element.Turned(0).Faded(0).Scaled(someScale.X, someScale.Y).LocalYaw = EdgeOn;

        // The two delays add up, so 0.1 and 0.2 hold all three tweens back by 0.3. The pose is set
        // before that, which keeps the element transparent while it waits.
        var delay = additionaldelayTime + delayTime;
        element.TweenScale(1, scaletweenTime).Eased(Ease.OutBack).After(delay);
        element.TweenYaw(0, rotationtweenTime).Eased(Ease.OutBack).After(delay);
        element.TweenOpacity(1, fadetweenTime).Eased(Ease.Linear).After(delay);
    }

    protected override void OnEnable() => OnEnterAnimation();
}
