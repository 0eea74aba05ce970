using System.Runtime.InteropServices;

namespace Golf.Platform.Hosting;

/// <summary>
/// The requests to stop that the system sends the process: SIGINT (Ctrl+C) and SIGTERM. The first one is turned into
/// a request that the frame loop ends on, so that the game saves before it exits; a second one ends the process at
/// once, as the system would have.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    /// <summary>Starts listening for the signals; until disposed they no longer end the process by themselves.</summary>
    public StopSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];
    }

    /// <summary>True once a signal asked the process to stop; set from the system's signal thread.</summary>
    public bool Requested => _requested;

    /// <summary>Gives the signals back to the system.</summary>
    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext signal)
    {
        if (_requested) return;
        signal.Cancel = true;
        _requested = true;
    }
}
