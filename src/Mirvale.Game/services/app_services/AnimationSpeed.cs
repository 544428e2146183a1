namespace Mirvale.Services;

/// <summary>Sets the pace and the starting point of the default clip on its node.</summary>
public sealed class AnimationSpeed : Component
{
    public float speed { get; init; } = 1;

    /// <summary>Where the clip starts, as a share of its length.</summary>
    public float offset { get; init; }

    /// <summary>The clip runs whatever the time scale.</summary>
    public bool realTimeScale { get; init; }

    // Not on creation: the player rewinds its clip when it is enabled, which comes later.
    protected override void OnStart()
    {
        var player = Node.Require<ClipPlayer>();
        if (player.DefaultClip is not { } name) return;
        if (realTimeScale)
        {
            player.Unscaled = player.PlayOnEnable = true;
            player.Play(name);
        }

        var state = player[name];
        (state.Speed, state.Time) = (speed, offset * state.Length);
    }
}
