namespace Mirvale.Engine;

/// <summary>
/// A value between two bounds, shown by a fill and a handle that each run the length of their own parent. It starts
/// as a progress bar that the pointer passes through: set <see cref="Control.Interactable"/> to let the player move it.
/// </summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public Slider() => Interactable = false;

    /// <summary>Raised by every change of <see cref="Value"/>, the player's or the game's.</summary>
    public Signal<float> Changed { get; } = new();

    public float Min { get; set => Restrict(ref field, value); }
    public float Max { get; set => Restrict(ref field, value); } = 1;
    public bool WholeNumbers { get; set => Restrict(ref field, value); }

    /// <summary>Runs from the bottom up instead of from left to right.</summary>
    public bool IsVertical { get; init; }

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectNode? Fill { get; init; }

    /// <summary>Keeps its size, and is cut off at the value.</summary>
    public Image? FillImage { get; init; }

    /// <summary>Anchored to its parent at the value.</summary>
    public RectNode? Handle { get; init; }

    /// <summary>Kept within the bounds, so set those first.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before) Changed.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public override bool CatchesPointer => Interactable;

    private int Along => IsVertical ? 1 : 0;

    /// <summary>Shows a value without telling the listeners.</summary>
    public void SetSilently(float value)
    {
        if (float.IsNaN(value)) value = Min;
        _value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        Show();
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => Interactable;

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (Interactable) MoveTo(pointer);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnCreate() => Show();

    protected override void OnPressed(PointerEvent pointer) => MoveTo(pointer);

    private void MoveTo(PointerEvent pointer)
    {
        var track = (RectNode)((Handle ?? Fill)?.Parent ?? Node);
        var point = track.WorldToLocal(pointer.Position);
        Fraction = Maths.InverseLerp(track.Rect.Min[Along], track.Rect.Max[Along], point[Along]);
    }

    private void Restrict<T>(ref T setting, T value)
    {
        setting = value;
        Value = _value;
    }

    private void Show()
    {
        FillImage?.FillAmount = Fraction;
        if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin.WithElement(Along, 0);
            Fill.AnchorMax = Fill.AnchorMax.WithElement(Along, Fraction);
        }

        if (Handle is null) return;
        Handle.AnchorMin = Handle.AnchorMin.WithElement(Along, Fraction);
        Handle.AnchorMax = Handle.AnchorMax.WithElement(Along, Fraction);
    }
}
