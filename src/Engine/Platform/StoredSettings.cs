/*
 * Passes static calls on to the current host's settings store.
 */
namespace ToyHeap.Engine;

/// <summary>The running host's stored settings.</summary>
public static class StoredSettings
{
    /// <summary>
    /// Looked up on every call, so no earlier host's store is kept.
    /// </summary>
    private static StoredSettingsStore Store => EngineHost.CurrentOrThrow.Settings;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>
    /// Saves only if the key existed.
    /// </summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
