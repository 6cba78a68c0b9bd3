using System.Runtime.InteropServices;
using TimberTrail.Platform.Host;

namespace TimberTrail.Cli;

/// <summary>
/// SIGTERM (a desktop logging out, a service manager) and SIGINT (Ctrl+C in a terminal) end a run the way the game's
/// own quit does: the runtime is told not to kill the process, and the loop is asked to stop after the frame in hand,
/// so the last save and the last recorded line are whole and the run ends with exit code 0. A signal that comes before
/// the loop exists stops it at its first frame.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly Lock _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private GameLoop? _loop;
    private PosixSignal? _received;

    private QuitSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Received), PosixSignalRegistration.Create(PosixSignal.SIGINT, Received)];
    }

    /// <summary>Listens from now on until disposed; then the runtime's own handling comes back.</summary>
    public static QuitSignals Listen() => new();

    /// <summary>The signal that stopped the run, by its usual name, or null when none came.</summary>
    public string? Name
    {
        get
        {
            lock (_gate) return _received is PosixSignal signal ? signal.ToString() : null;
        }
    }

    /// <summary>The loop a signal stops; one that came already stops it at once.</summary>
    public void Stop(GameLoop loop)
    {
        lock (_gate)
        {
            _loop = loop;
            if (_received != null) loop.RequestQuit();
        }
    }

    private void Received(PosixSignalContext context)
    {
        lock (_gate)
        {
            // A second one is a player who will not wait for a stuck run: the runtime ends the process as it would.
            if (_received != null) return;
            _received = context.Signal;
            context.Cancel = true;
            _loop?.RequestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
