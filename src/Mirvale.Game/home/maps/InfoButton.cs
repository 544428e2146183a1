namespace Mirvale.Home;

/// <summary>A small button beside an object that tells a tip in a bubble. Any touch closes the bubble again.</summary>
public sealed class InfoButton : Component
{
    /// <summary>Keeps the touch that opened the bubble from closing it, and the one that closed it from reopening it.</summary>
    private const float Rest = 0.2f;

    public required Node infoPopUp { get; init; }
    public required Button button { get; init; }

    public bool ShowingPop => infoPopUp.Active;

    public void ShowInfoPop()
    {
        infoPopUp.Active = !infoPopUp.Active;
        Pause();
    }

    public void EnableButton() => button.Interactable = true;

    protected override void OnLateUpdate()
    {
        if (!ShowingPop || !button.Interactable || !Input.PointerPressed) return;
        infoPopUp.Active = false;
        Pause();
    }

    private void Pause()
    {
        button.Interactable = false;
        CallAfter(Rest, EnableButton);
    }
}
