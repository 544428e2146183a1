namespace Mirvale.Services;

/// <summary>A spinner over the social panels while the social network is asked something.</summary>
public sealed class UILoadingPanel : Component
{
    public required UITweenAlwaysRotate rotor { get; init; }

    public void OnInitialise() => ToggleSpinner(false);

    public void ToggleSpinner(bool on)
    {
        Node.Active = on;
        rotor.ToggleSpinner(on);
    }
}
