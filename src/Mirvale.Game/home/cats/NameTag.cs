namespace Mirvale.Home;

/// <summary>Keeps a pencil button just after the end of a centred name, whatever its length.</summary>
public sealed class NameTag : Component
{
    private const float Gap = 14;

    private string? _placed;

    public required Label Name { get; init; }
    public required RectNode Pencil { get; init; }

    protected override void OnLateUpdate()
    {
        if (_placed == Name.Text) return;
        _placed = Name.Text;
        var width = MathF.Min(Name.Measure(float.PositiveInfinity).X, Name.RectNode.Size.X);
        Pencil.At(width / 2 + Gap + Pencil.Size.X / 2, 0);
    }
}
