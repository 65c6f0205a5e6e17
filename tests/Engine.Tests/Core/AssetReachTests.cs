/*
 * Checks how the engine decides which assets outlive a scene change: an asset stays loaded while a
 * live object of the new scene reaches it through its fields, and unloads otherwise. SlotHolder
 * offers several field shapes that can hide an asset inside a struct, and each test loads a scene,
 * steps one frame to let the change happen, then reads the counter's load state.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>An asset held inside a value, next to plain numbers the walk may skip.</summary>
public struct AssetSlot
{
    public Vector3 Where;
    public DataAsset? Asset;
}

/// <summary>
/// Each field is a different route for the walk: structs in a list, in an array or in a nullable, a
/// list of plain numbers with no reference in it, and a list of other components.
/// </summary>
public class SlotHolder : Component
{
    public List<AssetSlot> Slots = new();
    public AssetSlot[] SlotArray = [];
    public AssetSlot? MaybeSlot;
    public List<Vector3> Points = new();
    public List<Component> Others = new();
}

public class AssetReachTests : HostTest
{
    /// <summary>
    /// These names select the matching case in the scene builder below; a name it does not know
    /// falls to the nullable field.
    /// </summary>
    public static TheoryData<string> Paths => new() { "list of structs", "array of structs", "nullable struct" };

    [Theory]
    [MemberData(nameof(Paths))]
    public void An_asset_inside_a_struct_of_the_new_scene_stays_loaded_and_unloads_when_the_scene_goes(string path)
    {
        Assets.Declare("held", () => new Counter());
        SceneLoader.Register("Empty", () => { });
        SceneLoader.Load("Empty");
        Host.Step(Frame);
        // Asked for by the old scene, so only the new scene's objects can keep it loaded.
        var held = Assets.Get<Counter>("held");
        SceneLoader.Register("Holds", () =>
        {
            var holder = new SceneObject("holder").AddComponent<SlotHolder>();
            // Filled so that the walk meets a list without references beside the one that holds
            // the asset.
            holder.Points.AddRange([Vector3.One, Vector3.UnitX]);
            var slot = new AssetSlot { Where = Vector3.One, Asset = held };
            switch (path)
            {
                case "list of structs": holder.Slots.Add(slot); break;
                case "array of structs": holder.SlotArray = [slot]; break;
                default: holder.MaybeSlot = slot; break;
            }
        });

        SceneLoader.Load("Holds");
        Host.Step(Frame);
        Assert.True(held.IsLoaded);
        // Zero unloads shows that the asset was kept throughout, not dropped and loaded again.
        Assert.Equal(0, held.Unloads);

        SceneLoader.Load("Empty");
        Host.Step(Frame);
        Assert.False(held.IsLoaded);
        Assert.Equal(1, held.Unloads);
    }

    [Fact]
    public void An_asset_reached_only_through_a_destroyed_object_unloads_with_its_scene()
    {
        Assets.Declare("held", () => new Counter());
        SceneLoader.Register("Empty", () => { });
        SceneLoader.Load("Empty");
        Host.Step(Frame);
        var held = Assets.Get<Counter>("held");
        var keeper = new SceneObject("keeper").AddComponent<SlotHolder>();
        Objects.KeepAcrossLoads(keeper.SceneObject);
        // The kept object still lists a component of the scene that is left, as the on-ground list lists toys.
        var gone = new SceneObject("gone").AddComponent<SlotHolder>();
        gone.Slots.Add(new AssetSlot { Asset = held });
        keeper.Others.Add(gone);

        SceneLoader.Load("Empty");
        Host.Step(Frame);
        // The keeper survives and still refers to this component, but a destroyed object is not
        // followed, so its asset goes.
        Assert.False(gone.IsAlive());
        Assert.False(held.IsLoaded);
        Assert.Equal(1, held.Unloads);
    }
}
