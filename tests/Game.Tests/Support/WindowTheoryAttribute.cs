namespace ToyHeap.Game.Tests;

/// <summary>A theory that opens real windows; reported as skipped where no virtual X server is available.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <param name="alsoNeeds">Programs the test runs beside the game (they must be on the PATH).</param>
    public WindowTheoryAttribute(params string[] alsoNeeds)
    {
        if (VirtualDisplay.SkipReasonWith(alsoNeeds) is { } reason) Skip = reason;
    }
}
