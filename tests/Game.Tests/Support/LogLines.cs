using ToyHeap.Engine;

namespace ToyHeap.Game.Tests;

/// <summary>Records every engine log entry, with its level, from its creation until it is disposed.</summary>
public sealed class LogLines : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogLines() => EngineLog.Written += Record;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Each line as "level: message" with <paramref name="folder"/> left out, so expectations read plainly.</summary>
    public string[] Plain(string folder) =>
        _lines.Select(l => $"{l.Level.ToString().ToLowerInvariant()}: {l.Message.Replace(folder + Path.DirectorySeparatorChar, "")}").ToArray();

    public void Clear() => _lines.Clear();

    public void Dispose() => EngineLog.Written -= Record;

    private void Record(LogLevel level, string message) => _lines.Add((level, message));
}
