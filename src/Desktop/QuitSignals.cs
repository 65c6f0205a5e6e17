using System.Runtime.InteropServices;

namespace ToyHeap.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a desktop logging out, <c>kill</c>, Ctrl+C) into a quit request, so the game
/// leaves through its exit path and saves what it saves there instead of dying on the spot. Only the first signal is
/// held back: a second one (the game hangs on its way out, the player presses Ctrl+C again) ends the process as usual.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public QuitSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            // A system without one of them simply cannot send it.
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The first signal received, or null while none has come.</summary>
    public PosixSignal? Received
    {
        get
        {
            int received = Volatile.Read(ref _received);
            return received == 0 ? null : (PosixSignal)received;
        }
    }

    // On a thread of the runtime's: only the note is made here; the frame loop reads it.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
