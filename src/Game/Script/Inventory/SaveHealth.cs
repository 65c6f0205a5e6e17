using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Inventory;

/// <summary>
/// Whether the player's progress is being kept: saving fails while any record's last write failed (a folder where
/// the file should be, a read-only folder, a full disk). A write that works again has the failed records written
/// once more, so saving works again as soon as the cause is gone. Each change between the two is logged once and
/// told to <see cref="Changed"/>.
/// </summary>
public sealed class SaveHealth : IEngineSystem
{
    private readonly Dictionary<string, Action> _failing = new(StringComparer.Ordinal);
    private bool _toldFailing;
    private bool _retrying;

    /// <summary>The running host's, or null without one.</summary>
    public static SaveHealth? Current => EngineHost.CurrentOrNull?.GetSystem<SaveHealth>();

    /// <summary>True while some record could not be written.</summary>
    public bool IsFailing => _failing.Count > 0;

    /// <summary>Hears <see cref="IsFailing"/>'s new value when it changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>Tells the running host's health how the write of <paramref name="path"/> went; <paramref name="writeAgain"/> retries it.</summary>
    public static void Report(string path, bool written, Action writeAgain) => Current?.Record(path, written, writeAgain);

    /// <summary>Counts the write of <paramref name="path"/> as done or failed.</summary>
    public void Record(string path, bool written, Action writeAgain)
    {
        if (written) _failing.Remove(path);
        else _failing[path] = writeAgain;
        if (_retrying) return;
        if (written && IsFailing) WriteTheFailedAgain();
        if (_toldFailing == IsFailing) return;
        _toldFailing = IsFailing;
        if (IsFailing) EngineLog.Warning("Progress is not being saved: [{0}] cannot be written", path);
        else EngineLog.Info("Progress is being saved again");
        Changed?.Invoke(IsFailing);
    }

    void IEngineSystem.Attach(EngineHost host) { }

    void IEngineSystem.Detach()
    {
        _failing.Clear();
        Changed = null;
    }

    private void WriteTheFailedAgain()
    {
        _retrying = true;
        try
        {
            foreach (var writeAgain in _failing.Values.ToArray()) writeAgain();
        }
        finally
        {
            _retrying = false;
        }
    }
}
