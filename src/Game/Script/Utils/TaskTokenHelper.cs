using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// One cancellation source for all the asynchronous work of one owner. <see cref="Token"/> creates it on demand;
/// <see cref="ClearRunningTasks"/> cancels it and forgets it, so the next token is fresh.
/// </summary>
public sealed class TaskTokenHelper : ICopyRemapped
{
    private CancellationTokenSource? _cancelTokenSource;

    public CancellationToken Token => (_cancelTokenSource ??= new CancellationTokenSource()).Token;

    public void ClearRunningTasks()
    {
        var source = _cancelTokenSource;
        _cancelTokenSource = null;
        if (source == null) return;
        source.Cancel();
        source.Dispose();
    }

    // A copy of a template owner gets its own helper: cancelling one toy's work must not cancel another's.
    object ICopyRemapped.CopyRemapped(ObjectRemap remap) => new TaskTokenHelper();
}
