namespace Mirvale.Engine;

/// <summary>Calls its listeners when its node is clicked.</summary>
public sealed class Button : Control, IClickHandler
{
    public Button(Action? onClick = null)
    {
        if (onClick is not null) Clicked.AddListener(onClick);
    }

    public Signal Clicked { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable) Clicked.Invoke();
    }
}
