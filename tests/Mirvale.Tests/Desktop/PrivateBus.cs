/*
 * Starts a dbus-daemon process for one test, hands out the address it prints and ends the process
 * on Dispose, so that tests neither need nor disturb the user's own session bus.
 */
using System.Diagnostics;

namespace Mirvale.Tests.Desktop;

/// <summary>A session bus of the test's own, which nothing else on the machine talks on.</summary>
internal sealed class PrivateBus : IDisposable
{
    private readonly Process _daemon;

    private PrivateBus(Process daemon, string address) => (_daemon, Address) = (daemon, address);

    public string Address { get; }

    public static PrivateBus Start()
    {
        // With --nofork the daemon stays the process started here, so Kill reaches it.
        var start = new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address"])
        {
            RedirectStandardOutput = true,
        };
        Process daemon;
        try
        {
            daemon = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            throw new InvalidOperationException("dbus-daemon is needed: install Debian's dbus package.", missing);
        }
        // Waits until the daemon prints its address, by which others can connect; null means that
        // it ended without one.
        var address = daemon.StandardOutput.ReadLine();
        return string.IsNullOrEmpty(address)
            ? throw new InvalidOperationException("dbus-daemon gave no address.")
            : new PrivateBus(daemon, address);
    }

    public void Dispose()
    {
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }
}
