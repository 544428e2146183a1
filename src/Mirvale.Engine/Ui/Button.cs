namespace Mirvale.Engine;

/// <summary>Calls its listeners when its node is clicked.</summary>
public sealed class Button : Component, IClickHandler
{
    public Button(Action? onClick = null)
    {
        if (onClick is not null) Clicked.AddListener(onClick);
    }

    public Signal Clicked { get; } = new();

    /// <summary>A button that is not interactable still stops the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable) Clicked.Invoke();
    }
}
