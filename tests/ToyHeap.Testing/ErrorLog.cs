using ToyHeap.Engine;

namespace ToyHeap.Testing;

/// <summary>Records the engine log's errors from its creation until it is disposed.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly List<string> _errors = new();

    public ErrorLog() => EngineLog.Written += Record;

    /// <summary>The error messages written so far, in order.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Dispose() => EngineLog.Written -= Record;

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error) _errors.Add(message);
    }
}
