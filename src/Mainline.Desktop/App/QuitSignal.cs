using System.Runtime.InteropServices;

namespace Mainline.Desktop.App;

/// <summary>
/// Ctrl+C and a polite kill ask the game to quit at the end of the frame, so quit handlers run and the
/// store is flushed. A second signal is left to end the process at once.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] _registrations;
    volatile bool _raised;

    public QuitSignal()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal)];
    }

    public bool Raised => _raised;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    void OnSignal(PosixSignalContext context)
    {
        if (_raised) return;
        _raised = true;
        context.Cancel = true;
    }
}
