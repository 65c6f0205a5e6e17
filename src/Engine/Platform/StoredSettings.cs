using System.Text.Json;

namespace ToyHeap.Engine;

/// <summary>
/// Integers stored by key in a small JSON file, written through on every change.
/// A damaged or unreadable file is logged and read as empty; it is replaced on the next write.
/// </summary>
public sealed class StoredSettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>Opens the store backed by <paramref name="path"/>; null keeps it in memory only.</summary>
    public StoredSettingsStore(string? path)
    {
        _path = path;
        if (path == null || !File.Exists(path)) return;
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path));
            if (values != null) foreach (var (key, value) in values) _values[key] = value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning("Cannot read settings [{0}], error [{1}]; starting with defaults", path, e.Message);
        }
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
            File.WriteAllText(temp, JsonSerializer.Serialize(_values));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Cannot write settings [{0}], error [{1}]", _path, e.Message);
        }
    }
}

/// <summary>The running host's stored settings.</summary>
public static class StoredSettings
{
    private static StoredSettingsStore Store => EngineHost.CurrentOrThrow.Settings;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
