/*
 * Checks which sprites a camera collects and in what order, and the states of a covered draw. Both
 * tests work on the host's own RenderingSystem; the second steps frames, because a request changes
 * state only when a new frame begins.
 */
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
        // Clears bit 5 alone, so the sprite on layer 5 is left out although its sorting order of 9
        // would put it last.
        camera.CullingMask = ~(1 << 5);
        Sprite("near", 0, -2f);
        // Farthest from the camera, yet drawn last: sorting order outranks distance, which only
        // ranks "far" (13 away) before "near" (8 away).
        Sprite("top", 1, 5f);
        Sprite("far", 0, 3f);
        Sprite("hidden layer", 9, 0f, layer: 5);
        Sprite("disabled", 0, 0f).Enabled = false;

        var drawn = new List<SpriteRenderer>();
        Host.GetSystem<RenderingSystem>().CollectSprites(camera, drawn);

        Assert.Equal(["far", "near", "top"], drawn.Select(s => s.Name));
    }

    [Theory]
    [InlineData(false, "idle, idle")]    // a backend that draws no world under the cover: nothing waits for it
    [InlineData(true, "pending, due")]   // the frame of the ask keeps its own work; the backend draws from the next
    public void A_covered_draw_waits_for_a_backend_that_draws_one_from_the_frame_after_the_ask_until_it_answers(bool drawsUnderCover, string expected)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        rendering.DrawsWorldUnderCover = drawsUnderCover;
        Host.StepFrames(1, Frame);

        rendering.AskCoveredDraw();
        string asked = CoveredDrawState(rendering);
        Host.StepFrames(1, Frame);
        Assert.Equal(expected, $"{asked}, {CoveredDrawState(rendering)}");

        // Also called when the request was ignored, where the state must simply stay idle.
        rendering.CoveredDrawDone();
        Assert.Equal("idle", CoveredDrawState(rendering));
    }

    /// <summary>
    /// Due is tested first, so a request with both flags set reads as due.
    /// </summary>
    private static string CoveredDrawState(RenderingSystem rendering) =>
        rendering.CoveredDrawDue ? "due" : rendering.CoveredDrawPending ? "pending" : "idle";
}
