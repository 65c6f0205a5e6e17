using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game.Booster;

/// <summary>A toy lifted onto another layer, given back its normal layer when it first lands: a floor and one ball toy.</summary>
public sealed class RevertGrabbingToyToNormalLayerTests : GameHostTest
{
    private const int GrabbedLayer = 10;

    public static TheoryData<bool, int, bool> Falls => new()
    {
        // the toy falls onto the floor, its layer after, the reverter still there
        { true, TestToys.ToyLayer, false },
        { false, GrabbedLayer, true },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void The_toy_takes_the_normal_layer_at_its_first_collision_and_the_reverter_removes_itself(bool falls, int layerAfter, bool stays)
    {
        var toys = new TestToys();
        ToyView toy = null!;
        RevertGrabbingToyToNormalLayer revert = null!;
        LoadScene(() =>
        {
            TestToys.Floor();
            toy = toys.Spawn("a", new Vector3(0f, 0f, -3f));
            revert = toy.SceneObject.AddComponent<RevertGrabbingToyToNormalLayer>();
        });
        Step(2);
        toy.SceneObject.Layer = GrabbedLayer;
        toy.mainRigid!.UseGravity = falls;
        revert.SetData(toy, new LayerMaskVariable { Value = TestToys.ToyMask });

        Step(64 * 2);

        Assert.Equal(layerAfter, toy.SceneObject.Layer);
        Assert.Equal(stays, revert.IsAlive());
    }
}
