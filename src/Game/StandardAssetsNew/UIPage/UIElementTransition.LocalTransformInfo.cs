using System.Numerics;

namespace ToyHeap.Game.StandardAssetsNew;

public partial class UIElementTransition
{
    /// <summary>The rest pose: local position, Euler angles and scale.</summary>
    public struct LocalTransformInfo
    {
        public Vector3 position;
        public Vector3 eulerRotation;
        public Vector3 scale;
    }
}
