using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Level;

/// <summary>What a level build leaves behind for the renderer, which keeps a GPU copy of every mesh it is shown.</summary>
public sealed class LevelMeshReuseTests : GameHostTest
{
    [Fact]
    public void Building_the_level_again_makes_no_new_meshes()
    {
        GameContent.Install(Host);
        var made = new List<int>();
        int last = NextMeshId();
        for (int build = 0; build < 3; build++)
        {
            SceneLoader.Load(SceneNames.Level);
            Host.StepFrames(2, Frame);
            int next = NextMeshId();
            // Less the probe mesh itself.
            made.Add(next - last - 1);
            last = next;
        }

        Assert.Equal([0, 0], made.Skip(1).ToArray());
    }

    // Meshes are numbered as they are made, so a probe's number tells how many were made before it.
    private static int NextMeshId() => Mesh.FromPrimitive("probe", Primitive.Box(Vector3.One), Color.White).Id;
}
