namespace ToyHeap.Game.Tests;

/// <summary>A theory that opens real windows; reported as skipped where no virtual X server is available.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.SkipReason is { } reason) Skip = reason;
    }
}
