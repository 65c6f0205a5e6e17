namespace ToyHeap.Engine;

/// <summary>
/// Reads a small file of our own whole, and only a plain one: a folder, a pipe, a device, a link to nothing or a
/// file larger than asked for is refused without being opened, since reading one may never end or fill the memory.
/// </summary>
public static class PlainFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/> (through links) into <paramref name="bytes"/>; the reason it was not
    /// read, or null when it was. A file that is not there also gives a reason; ask <see cref="IsOccupied"/> first.
    /// </summary>
    public static string? TryReadAll(string path, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        try
        {
            if (TryOpenRead(path, maxBytes, out var stream) is { } refusal) return refusal;
            using (stream)
            {
                var read = new byte[stream.Length];
                stream.ReadExactly(read);
                if (stream.ReadByte() >= 0) return "it grew while being read";
                bytes = read;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Opens the plain file at <paramref name="path"/> (through links) of 1 to <paramref name="maxBytes"/> bytes
    /// for reading it in pieces, unbuffered; the reason it was not opened, or null when it was. Throws what opening throws.
    /// </summary>
    public static string? TryOpenRead(string path, long maxBytes, out FileStream stream)
    {
        stream = null!;
        if (Refusal(path, maxBytes, out _) is { } refusal) return refusal;
        var opened = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (!opened.CanSeek || opened.Length > maxBytes)
        {
            opened.Dispose();
            return "it is not a plain file";
        }
        stream = opened;
        return null;
    }

    /// <summary>True when <paramref name="path"/> is a plain file of 1 to <paramref name="maxBytes"/> bytes (through links).</summary>
    public static bool IsPlain(string path, long maxBytes)
    {
        try
        {
            return Refusal(path, maxBytes, out _) == null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when anything stands at <paramref name="path"/>: a file, a folder, a pipe or a link, even one to nothing.</summary>
    public static bool IsOccupied(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    // Looks without opening: only the file's kind and length are asked for.
    private static string? Refusal(string path, long maxBytes, out long length)
    {
        length = 0;
        if (Directory.Exists(path)) return "it is a folder";
        var file = new FileInfo(path);
        if (file.LinkTarget != null && file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) file = target;
        if (!file.Exists) return "there is no file or a link to nothing";
        // Pipes and devices report no length; they are never opened, as opening a pipe waits for a writer.
        if (file.Length == 0) return "it is empty or not a plain file";
        if (file.Length > maxBytes) return $"it is larger than {maxBytes} bytes";
        length = file.Length;
        return null;
    }
}
