namespace ToyHeap.Game.Tests;

/// <summary>A test that opens a real window; reported as skipped where no virtual X server is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <param name="alsoNeeds">Programs the test runs beside the game (they must be on the PATH).</param>
    public WindowFactAttribute(params string[] alsoNeeds)
    {
        if (VirtualDisplay.SkipReasonWith(alsoNeeds) is { } reason) Skip = reason;
    }
}
