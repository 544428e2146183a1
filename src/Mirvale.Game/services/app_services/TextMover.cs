namespace Mirvale.Services;

/// <summary>Lets a moving finger push its node along.</summary>
public sealed class TextMover : Component
{
    public float speed { get; init; } = 30;

    protected override void OnUpdate()
    {
        if (Input.TouchCount > 0 && !Input.PointerPressed) Node.Position += Input.PointerDelta * speed * Time.Delta;
    }
}
