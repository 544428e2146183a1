namespace Mirvale.Services;

/// <summary>Keeps its node switched off where it is not wanted.</summary>
public sealed class PlatformEnable : Component
{
    /// <summary>Off on the platform that the game runs as.</summary>
    public bool androidDisable { get; init; }

    public bool lowEndDisable { get; init; }

    protected override void OnUpdate()
    {
        if (androidDisable || (lowEndDisable && GameConstants.isLowEnd)) Node.Active = false;
    }
}
