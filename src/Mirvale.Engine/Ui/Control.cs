namespace Mirvale.Engine;

/// <summary>
/// Something the player operates. It catches the pointer over its node's rectangle without needing a graphic, and
/// has no look of its own: another component listens to its signals and supplies one.
/// </summary>
public abstract class Control : Component, IPointerCatcher, IPressHandler
{
    /// <summary>A control that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (!value) IsPressed = false;
            InteractableChanged.Invoke(value);
        }
    } = true;

    public bool IsPressed
    {
        get;
        private set
        {
            if (field == value) return;
            field = value;
            PressedChanged.Invoke(value);
        }
    }

    public Signal<bool> InteractableChanged { get; } = new();
    public Signal<bool> PressedChanged { get; } = new();

    public virtual bool CatchesPointer => true;

    bool IPressHandler.WantsPress => CatchesPointer;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (!Interactable) return;
        IsPressed = true;
        OnPressed(pointer);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) => IsPressed = false;

    protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    protected override void OnDisable() => IsPressed = false;
}
