using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>At its first frame turns vertical sync off and sets the frame rate the loop aims for.</summary>
public class SetTargetFps : Component
{
    public bool activeCustomFps = true;
    public int targetFPS = 60;

    protected override void Start()
    {
        if (!activeCustomFps) return;
        Screen.VSync = false;
        Screen.TargetFrameRate = targetFPS;
    }
}
