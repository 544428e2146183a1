namespace Mirvale.Board;

/// <summary>Jolts the view of the board once. The interface is pinned to the view, and so stands still.</summary>
public sealed class BoardShake(float strength, float seconds, float delay) : Component
{
    // Radians a second. They differ, so that the board circles rather than slides.
    private const float PaceX = 70;
    private const float PaceY = 95;

    private Camera? _camera;
    private float _age = -delay;

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        if (_age < 0) return;

        _camera ??= Camera.Main;
        var sway = new Vector2(MathF.Sin(_age * PaceX), MathF.Cos(_age * PaceY));
        _camera?.Offset = sway * strength * (1 - _age / seconds);
        Enabled = _age < seconds;
    }

    protected override void OnDisable() => _camera?.Offset = Vector2.Zero;
}
