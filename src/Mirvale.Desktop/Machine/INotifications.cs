namespace Mirvale.Desktop;

/// <summary>A service of the desktop that shows messages beside the windows. Any thread may call it.</summary>
internal interface INotifications : IDisposable
{
    /// <summary>Shows a message and answers the service's id for it, or null when the service did not take it.</summary>
    Task<uint?> Show(string title, string text);

    Task Remove(uint id);
}
