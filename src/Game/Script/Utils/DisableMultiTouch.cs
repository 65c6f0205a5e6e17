using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>At its first frame switches multi-touch off, so only one touch is reported.</summary>
public class DisableMultiTouch : Component
{
    protected override void Start() => Input.MultiTouchEnabled = false;
}
