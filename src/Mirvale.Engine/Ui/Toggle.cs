namespace Mirvale.Engine;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public Toggle(bool isOn = false, Action<bool>? onChanged = null)
    {
        _isOn = isOn;
        if (onChanged is not null) Changed.AddListener(onChanged);
    }

    /// <summary>Raised by every change of <see cref="IsOn"/>, the player's or the game's.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnMark { get; init; }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffMark { get; init; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetSilently(value);
            Changed.Invoke(value);
        }
    }

    /// <summary>Shows a state without telling the listeners.</summary>
    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable) IsOn = !IsOn;
    }

    protected override void OnCreate() => SetSilently(_isOn);
}
