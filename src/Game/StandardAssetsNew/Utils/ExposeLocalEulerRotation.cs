using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// An editing aid: the object's local Euler angles as the designer typed them. The editor applied them when the
/// value was edited, so they are applied when the scene is built; at play it does nothing.
/// </summary>
public class ExposeLocalEulerRotation : Component
{
    public Vector3 localEulerAngleToApplyTo;

    protected override void OnBuilt() => Transform.LocalEulerAngles = localEulerAngleToApplyTo;
}
