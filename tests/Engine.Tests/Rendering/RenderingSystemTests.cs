using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class RenderingSystemTests : HostTest
{
    private SpriteRenderer Sprite(string name, int sortingOrder, float z, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(0f, 0f, z);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = sortingOrder;
        return sprite;
    }

    [Fact]
    public void Sprites_draw_by_sorting_order_then_far_to_near_and_only_on_the_camera_layers()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.CullingMask = ~(1 << 5);
        Sprite("near", 0, -2f);
        Sprite("top", 1, 5f);
        Sprite("far", 0, 3f);
        Sprite("hidden layer", 9, 0f, layer: 5);
        Sprite("disabled", 0, 0f).Enabled = false;

        var drawn = new List<SpriteRenderer>();
        Host.GetSystem<RenderingSystem>().CollectSprites(camera, drawn);

        Assert.Equal(["far", "near", "top"], drawn.Select(s => s.Name));
    }
}
