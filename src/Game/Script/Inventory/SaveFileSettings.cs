namespace ToyHeap.Game.Script.Inventory;

/// <summary>The checks on a save file's authored name and key text.</summary>
public static class SaveFileSettings
{
    /// <summary>A bare file name: not empty, no folder part, so the file stays in the data folder.</summary>
    public static bool IsValidFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != ".."
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>A key text of printable ASCII characters only, so its bytes are its characters.</summary>
    public static bool IsValidKey(string? key) =>
        !string.IsNullOrEmpty(key) && key.All(c => c is >= ' ' and <= '~');
}
