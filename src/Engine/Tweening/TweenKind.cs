namespace ToyHeap.Engine;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    MoveLocal,
    MoveWorld,
    RotateLocal,
    ScaleLocal,
    Fade,
    Value,
    DelayedCall,
}
