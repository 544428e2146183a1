namespace Mirvale.Services;

/// <summary>The two colours of an element that can be on or off.</summary>
public sealed class UIToggleColor : Component
{
}
