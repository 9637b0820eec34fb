using System.Runtime.InteropServices;

namespace HushPatrol.Desktop.Launch;

/// <summary>Catches the signals that would end the process at once, so that the loop can quit in order and save.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Catch))];
    }

    public bool Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Catch(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = true;
    }
}
