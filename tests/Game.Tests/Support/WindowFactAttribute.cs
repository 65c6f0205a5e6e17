namespace ToyHeap.Game.Tests;

/// <summary>A test that opens a real window; reported as skipped where no virtual X server is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.SkipReason is { } reason) Skip = reason;
    }
}
