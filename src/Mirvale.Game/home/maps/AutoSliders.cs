namespace Mirvale.Home;

public enum AllDirections
{
    Forward = 0,
    Backward = 1,
}

/// <summary>
/// One step of a repair game: a marker that sweeps to and fro along a slider, and a tap that stops it in the green.
/// </summary>
public sealed class AutoSliders : Component
{
    private const float DefaultDuration = 5;

    // A press only counts on a slider that was already listening in the frame before, so that the tap which
    // finishes one step, or the one which opened the game, never lands on the slider that appears with it.
    private bool _wasListening;

    /// <summary>Seconds for one sweep from one end to the other.</summary>
    public float duration { get; init; } = DefaultDuration;

    public Slider mySlider { get; private set; } = null!;

    /// <summary>The sweep: 0 at the start of the slider and 1 at its end. It runs a little past either end.</summary>
    public float t { get; set; }

    /// <summary>The zones as the lowest and highest slider values, both ends included.</summary>
    public Vector2 greenZoneLimits { get; init; }

    public Vector2 orangeZoneLimits { get; init; }
    public Vector2 redZoneLimits { get; init; }

    public AllDirections curDirection { get; private set; } = AllDirections.Forward;
    public bool canRegisterScore { get; set; }
    public bool scoreRegistered { get; private set; }

    /// <summary>The game whose step this is; it hears of a tap in the green.</summary>
    public RepairGame? game { get; set; }

    public bool IsInGreenZone(float value) => value >= greenZoneLimits.X && value <= greenZoneLimits.Y;

    protected override void OnCreate() => mySlider = Node.Require<Slider>();

    protected override void OnUpdate()
    {
        if (scoreRegistered) return;
        Sweep();
        var tapped = Input.PointerPressed || Input.SpacePressed;
        if (tapped && canRegisterScore && _wasListening) Judge();
        _wasListening = canRegisterScore && !scoreRegistered;
    }

    private void Sweep()
    {
        if (mySlider.Value >= mySlider.Max) curDirection = AllDirections.Backward;
        else if (mySlider.Value <= mySlider.Min) curDirection = AllDirections.Forward;

        var step = Time.Delta / duration;
        t += curDirection == AllDirections.Forward ? step : -step;
        mySlider.Value = Maths.Lerp(0, mySlider.Max, Math.Clamp(t, 0, 1));
    }

    private void Judge()
    {
        if (!IsInGreenZone(mySlider.Value)) return;
        scoreRegistered = true;
        canRegisterScore = false;
        game?.UnlockNextSlider();
    }
}
