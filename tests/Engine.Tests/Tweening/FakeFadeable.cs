namespace ToyHeap.Engine.Tests.Tweening;

/// <summary>A stand-in for a canvas group: a component with an alpha.</summary>
public sealed class FakeFadeable : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
