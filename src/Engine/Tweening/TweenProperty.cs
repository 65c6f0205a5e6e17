namespace ToyHeap.Engine;

/// <summary>The property of its target a tween writes; two tweens of one property of one target compete.</summary>
internal enum TweenProperty
{
    /// <summary>Value tweens and delayed calls: they never compete.</summary>
    None,
    Position,
    Rotation,
    Scale,
    Alpha,
}
