namespace ToyHeap.Engine;

/// <summary>World axes along which a rigid body may not move, or about which it may not turn.</summary>
[Flags]
public enum RigidbodyAxes
{
    /// <summary>Nothing frozen.</summary>
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    /// <summary>No movement along any axis.</summary>
    Position = PositionX | PositionY | PositionZ,
    /// <summary>No turning about any axis.</summary>
    Rotation = RotationX | RotationY | RotationZ,
    /// <summary>Neither movement nor turning.</summary>
    All = Position | Rotation,
}
