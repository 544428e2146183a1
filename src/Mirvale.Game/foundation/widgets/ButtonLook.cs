namespace Mirvale.Foundation;

/// <summary>
/// How a button answers: it sinks under the finger, springs back and clicks, and pales while it is of no use.
/// </summary>
public sealed class ButtonLook : Component
{
    private const float PressedScale = 0.95f;
    private const float PressedDrop = 6;
    private const float UselessOpacity = 0.6f;

    public required Node Face { get; init; }

    /// <summary>Shown instead of paling, for a button that is unusable because it is the current choice.</summary>
    public Node? ChosenMark { get; set; }

    protected override void OnCreate()
    {
        var button = Node.Require<Button>();
        button.PressedChanged.AddListener(ShowPressed);
        button.InteractableChanged.AddListener(ShowUsable);
        button.Clicked.AddListener(Sound);
        ShowUsable(button.Interactable);
    }

    private static void Sound()
    {
        if (!Outside.IsOpen) AudioManager.PlayButton();
    }

    private void ShowPressed(bool pressed)
    {
        var (seconds, ease) = pressed ? (0.07f, Ease.OutQuad) : (0.18f, Ease.OutBack);
        Face.StopTweens();
        Face.TweenScale(pressed ? PressedScale : 1, seconds).Eased(ease).Unscaled();
        Face.TweenLocalY(pressed ? -PressedDrop : 0, seconds).Eased(ease).Unscaled();
    }

    private void ShowUsable(bool usable)
    {
        if (ChosenMark is not null) ChosenMark.Active = !usable;
        else Face.Opacity = usable ? 1 : UselessOpacity;
    }
}
