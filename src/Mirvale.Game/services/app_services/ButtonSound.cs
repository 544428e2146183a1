namespace Mirvale.Services;

/// <summary>Makes the button on its node click.</summary>
public sealed class ButtonSound : Component
{
    protected override void OnCreate() =>
        Node.Require<Button>().Clicked.AddListener(static () => AudioAssistant.Shot("UIButton"));
}
