/*
 * Checks the order in which MeshDrawOrder hands out a camera's mesh renderers. The test fills a
 * headless engine with named boxes at chosen depths, sorts the rendering system's renderers for
 * one camera and compares the names that come back. The host field is created before any scene
 * object and disposed after each case.
 */
using System.Numerics;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;

namespace ToyHeap.Game.Tests.Desktop;

public sealed class MeshDrawOrderTests : IDisposable
{
    private static readonly Mesh Box = Mesh.FromPrimitive("box", Primitive.Box(Vector3.One), Color.White);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A camera behind the scene looking along +z, or in front of it turned round: nearest is smallest z, or largest.
    [Theory]
    [InlineData(false, new[] { "near", "tied first", "tied second", "far", "floor", "see-through far", "see-through near" })]
    [InlineData(true, new[] { "floor", "far", "tied first", "tied second", "near", "see-through far", "see-through near" })]
    public void Opaque_meshes_draw_nearest_first_and_see_through_ones_last_in_their_listed_order(bool turnedRound, string[] expected)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, turnedRound ? 20f : -20f);
        if (turnedRound) camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Clears bit 5 alone, so the renderer on layer 5 must be missing from the result while
        // layer 0 stays visible.
        camera.CullingMask = ~(1 << 5);
        Renderer("floor", 0f);
        // Seen from z = 20, this one is 21 away and "see-through near" 28, so sorting by distance,
        // farthest first, would swap them; only the listed order satisfies both rows.
        Renderer("see-through far", -1f, alpha: 0.5f);
        Renderer("far", -2f);
        Renderer("tied first", -3f);
        // At z = -9 this would come first for the unturned camera if renderers without a mesh were
        // not left out.
        Renderer("no mesh", -9f).Mesh = null;
        Renderer("see-through near", -8f, alpha: 0.5f);
        Renderer("near", -5f);
        Renderer("tied second", -3f);
        Renderer("hidden layer", -6f, layer: 5);
        var order = new MeshDrawOrder();

        var drawn = order.Sort(CameraView.Of(camera, 0.5f), _host.Engine.GetSystem<RenderingSystem>().MeshRenderers).ToArray();

        Assert.Equal(expected, drawn.Select(r => r.Name));
    }

    private static MeshRenderer Renderer(string name, float z, float alpha = 1f, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(1f, 2f, z);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Box;
        renderer.Material = new Material { Color = Color.White with { A = alpha } };
        return renderer;
    }
}
