using System.Globalization;

namespace ToyHeap.Engine;

/// <summary>
/// The log's file: the previous run's log is kept with ".1" added, every line starts with the wall-clock time, and a
/// write error (a full disk) turns the file off for the rest of the run, said once on stderr, so logging never fails the game.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly string _path;
    private readonly TimeProvider _clock;
    private StreamWriter? _writer;

    private LogFile(string path, StreamWriter writer, TimeProvider clock)
    {
        _path = path;
        _writer = writer;
        _clock = clock;
    }

    /// <summary>Opens the log at <paramref name="path"/> after keeping the previous one; null (said on stderr) when it cannot be opened.</summary>
    public static LogFile? Open(string path, TimeProvider clock)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            KeepPrevious(path);
            return new LogFile(path, new StreamWriter(path, append: false) { AutoFlush = true }, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot open log file [{path}], error [{e.Message}]");
            return null;
        }
    }

    /// <summary>Writes <paramref name="line"/> after the time; after a write error, nothing.</summary>
    public void WriteLine(string line)
    {
        if (_writer == null) return;
        try
        {
            _writer.Write(_clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
            _writer.WriteLine(line);
        }
        catch (IOException e)
        {
            Close();
            Console.Error.WriteLine($"[warning] Cannot write log file [{_path}], error [{e.Message}]; the log file is off for this run");
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        // Closing flushes what a failed write left behind, which fails again; the file is closed all the same.
        try { writer?.Dispose(); }
        catch (IOException) { }
    }

    // Only a plain file with something in it is kept: a link is left to point where its owner wants, and
    // devices and pipes (which report no length) must never be moved.
    private static void KeepPrevious(string path)
    {
        var previous = new FileInfo(path);
        if (!previous.Exists || previous.LinkTarget != null || previous.Length == 0) return;
        try { previous.MoveTo(path + ".1", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot keep the previous log [{path}], error [{e.Message}]; it is overwritten");
        }
    }
}
