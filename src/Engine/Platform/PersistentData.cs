namespace ToyHeap.Engine;

/// <summary>The running host's persistent data folder, created at start-up.</summary>
public static class PersistentData
{
    /// <summary>Full path of the folder where save files live.</summary>
    public static string Folder => EngineHost.CurrentOrThrow.DataFolder;
}
