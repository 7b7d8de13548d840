using System.Runtime.InteropServices;

namespace Brimwell.Desktop;

/// <summary>
/// Ctrl+C in the terminal, or a polite kill, asks the game to close like the window's close button does,
/// so the game's quit steps run and the saves are closed cleanly.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public StopSignals()
    {
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM)];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        requested = true;
    });
}
