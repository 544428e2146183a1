namespace Mirvale.Engine;

/// <summary>A tween or a player, for as long as it has something to move.</summary>
internal interface IMoving
{
    /// <summary>Moves on by one frame. False takes it off the runner's list.</summary>
    bool Tick(FrameClock clock);
}

/// <summary>Advances a world's animations in the order they began. What begins during a run waits for the next.</summary>
internal sealed class AnimationRunner(FrameClock clock)
{
    /// <summary>Keeps 0.3 s at eighteen frames, although the sum of their lengths falls just short.</summary>
    public const float Slack = 1e-4f;

    private readonly List<IMoving?> _moving = [];

    public int Count => _moving.Count;

    public static AnimationRunner Of(Node node) => (node.Scene?.World ?? World.Current).Animations;

    public void Add(IMoving moving) => _moving.Add(moving);

    public void Run()
    {
        for (int i = 0, count = _moving.Count; i < count; i++)
            if (!_moving[i]!.Tick(clock)) _moving[i] = null;
        _moving.RemoveAll(static moving => moving is null);
    }

    public void StopTweensOf(Node node)
    {
        foreach (var moving in _moving)
            if (moving is Tween tween && tween.Owner == node) tween.Stop();
    }
}
