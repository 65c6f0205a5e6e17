using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>One template the pool fills when it is created, with its growth size.</summary>
public sealed class PreGeneratePoolConfig
{
    public SceneObject? template;
    public int count = 1;
    public int extendMoreWhenFull = 5;
}
