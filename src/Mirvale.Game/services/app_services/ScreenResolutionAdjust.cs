namespace Mirvale.Services;

/// <summary>Notes the screen's shape in the log.</summary>
public sealed class ScreenResolutionAdjust : Component
{
    protected override void OnStart() => Log.Info($"aspect ration : {(float)Screen.Width / Screen.Height}");
}
