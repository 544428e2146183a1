using System.Runtime.InteropServices;

namespace Mirvale.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and a polite kill into an ordinary quit, which saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals() => _registrations =
        [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP)];

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, AskToQuit);

    private unsafe void AskToQuit(PosixSignalContext signal)
    {
        // A launcher may pass on a signal that we got ourselves too, so a repeat is no reason to skip the saving.
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
