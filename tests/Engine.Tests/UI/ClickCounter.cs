namespace ToyHeap.Engine.Tests;

/// <summary>Counts the clicks wired to it.</summary>
internal sealed class ClickCounter : Component
{
    public int Clicks { get; private set; }

    public void Count() => Clicks++;
}
