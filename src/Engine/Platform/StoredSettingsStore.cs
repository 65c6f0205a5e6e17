using System.Text.Json;

namespace ToyHeap.Engine;

/// <summary>
/// Integers stored by key in a small JSON file, written through on every change. Only a plain file of up to
/// <see cref="MaxFileBytes"/> is read; anything else there (damaged, too large, a folder, a device or pipe) is logged,
/// kept aside under a new name beside it, and the store starts empty.
/// </summary>
public sealed class StoredSettingsStore
{
    /// <summary>The largest settings file read; a few keys take some bytes, so more is not ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>Opens the store backed by <paramref name="path"/>; null keeps it in memory only.</summary>
    public StoredSettingsStore(string? path)
    {
        _path = path;
        if (path == null) return;
        string? problem = Read(path);
        if (problem == null) return;
        _values.Clear();
        if (SetAside(path) is { } aside)
        {
            EngineLog.Warning("Settings [{0}] are damaged, error [{1}]; kept as [{2}], starting with defaults", path, problem, aside);
            return;
        }
        // What cannot be moved aside is not written over either: this run keeps its settings in memory.
        _path = null;
        EngineLog.Warning("Settings [{0}] are damaged, error [{1}] and cannot be moved aside; starting with defaults, not saved this run", path, problem);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value && _path != null && File.Exists(_path)) return;
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Save()
    {
        if (_path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            string temp = _path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_values, SettingsJson.Default.DictionaryStringInt32));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Cannot write settings [{0}], error [{1}]", _path, e.Message);
        }
    }

    /// <summary>Reads the file into the store; the reason it is unusable, or null (also when there is none).</summary>
    private string? Read(string path)
    {
        if (!PlainFile.IsOccupied(path)) return null;
        if (PlainFile.TryReadAll(path, MaxFileBytes, out byte[] bytes) is { } problem) return problem;
        try
        {
            var values = JsonSerializer.Deserialize(bytes, SettingsJson.Default.DictionaryStringInt32);
            if (values == null) return "it holds no settings";
            foreach (var (key, value) in values) _values[key] = value;
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    /// <summary>Renames the unusable file beside itself under the first free name; the new name, or null when it cannot be moved.</summary>
    private static string? SetAside(string path)
    {
        for (int attempt = 1; attempt <= 100; attempt++)
        {
            string aside = attempt == 1 ? path + ".damaged" : $"{path}.damaged.{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }
}
