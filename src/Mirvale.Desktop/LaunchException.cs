namespace Mirvale.Desktop;

/// <summary>The game cannot run on this machine as it is. The message is one line for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);
