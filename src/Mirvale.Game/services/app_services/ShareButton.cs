namespace Mirvale.Services;

/// <summary>
/// Tells the analytics that a share button was pressed. It leaves the sharing itself to the button's own action, so
/// it can ride on any of them.
/// </summary>
public sealed class ShareButton : Component
{
    public const string PressEvent = "Share Button Press";

    public void OnClick() => StartRoutine(Report());

    protected override void OnCreate() => Node.Require<Button>().Clicked.AddListener(OnClick);

    private static Routine Report()
    {
        LumoAnalytics.Event(PressEvent);
        yield break;
    }
}
