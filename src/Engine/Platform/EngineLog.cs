using System.Globalization;

namespace ToyHeap.Engine;

/// <summary>The engine's log: to the console, to a file when one is set, and to listeners (tests read it). A log file that cannot be written never fails the game.</summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static LogFile? _file;

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether entries go to the console; on by default.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>
    /// Writes the log to <paramref name="path"/> as well, each line stamped with <paramref name="clock"/>'s time (the system's by default);
    /// the file there before is kept with ".1" added. Null stops it.
    /// </summary>
    public static void SetFile(string? path, TimeProvider? clock = null)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = path == null ? null : LogFile.Open(path, clock ?? TimeProvider.System);
        }
    }

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    /// <summary>Logs an exception thrown by a hook of <paramref name="source"/>.</summary>
    public static void Exception(Exception e, Component? source, string where) =>
        Write(LogLevel.Error, "Exception in {0} of [{1}]: {2}", [where, source?.ToString() ?? "engine", e]);

    private static void Write(LogLevel level, string format, object?[] args)
    {
        string message = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        string line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        lock (Gate)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            _file?.WriteLine(line);
        }
        Written?.Invoke(level, message);
    }
}
