using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>
/// Keeps an element upright on the screen while what it stands on turns (a prize on the spinning wheel), so its
/// text reads at every angle; it still moves with its parent.
/// </summary>
public sealed class UprightOnScreen : Component
{
    protected override void OnEnable() => Straighten();

    protected override void LateUpdate() => Straighten();

    private void Straighten() => Transform.Rotation = Quaternion.Identity;
}
