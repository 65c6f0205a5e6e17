using System.Collections;

namespace ToyHeap.Engine;

/// <summary>Starting routines in the frame loop.</summary>
public static class Routines
{
    /// <summary>
    /// Starts a per-frame routine: its first step runs now, then one step each frame until it ends or its
    /// handle is disposed.
    /// </summary>
    public static Routine StartPerFrame(IEnumerator body) => EngineHost.CurrentOrThrow.FrameRoutines.Start(body, null);

    /// <summary>
    /// Starts a timed routine owned by <paramref name="owner"/>: it may yield <see cref="WaitForSeconds"/>,
    /// and it ends when the owner is destroyed or its object deactivated.
    /// </summary>
    public static Routine Start(Component owner, IEnumerator body) => EngineHost.CurrentOrThrow.TimedRoutines.Start(body, owner);

    /// <summary>Stops every timed routine that <paramref name="owner"/> started.</summary>
    public static void StopAll(Component owner) => EngineHost.CurrentOrThrow.TimedRoutines.StopOwnedBy(owner);
}
