using System.Runtime.InteropServices;

namespace App.Startup;

/// <summary>
/// The system's requests to stop (a logout's hang-up, a kill's terminate, Ctrl+C in a terminal) taken as the game's own
/// quit, so such a run ends as a quit does: the window's place kept, the last changes written, the log's last line.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = [];
    volatile string? received;

    public StopSignals(Action quit)
    {
        ArgumentNullException.ThrowIfNull(quit);
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGHUP, "SIGHUP"), (PosixSignal.SIGINT, "SIGINT") })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // A second request is the system's own ending: a game stuck on its way out can still be stopped.
                    if (received is not null)
                    {
                        return;
                    }

                    context.Cancel = true;
                    received = name;
                    quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no hang-up: the others still end the run in good order.
            }
        }
    }

    /// <summary>The first stop asked for, or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }
}
