/*
 * Checks where the recording cursor lands in the world for a given pointer position. Each test
 * builds cameras and a cursor inside LoadScene, moves a FakePointer and compares the cursor's
 * position with coordinates worked out by hand. One test follows the main camera and its
 * replacement; the other switches the custom camera on and off and then loads another scene.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Utils;

/// <summary>The recording cursor on a 540 × 960 screen under orthographic cameras of size 5 (10 units high).</summary>
public class FakeCursorForRecordingTests : GameHostTest
{
    /// <summary>
    /// The cameras stand at z = -10, so a margin of 10 in front of them puts the cursor on the
    /// plane z = 0.
    /// </summary>
    private static readonly Vector3 Margin = new(0f, 0f, 10f);

    private static Camera MakeCamera(string name, Vector3 position, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void The_cursor_follows_the_pointer_through_the_main_camera_and_finds_a_new_one_when_it_goes()
    {
        Camera main = null!;
        FakeCursorForRecording cursor = null!;
        LoadScene(() =>
        {
            main = MakeCamera("Main", new Vector3(0f, 0f, -10f), depth: 0f);
            MakeCamera("Second", new Vector3(100f, 0f, -10f), depth: 1f);
            cursor = new SceneObject("Cursor").AddComponent<FakeCursorForRecording>();
            cursor.marginToCamera = Margin;
        });
        var pointer = new FakePointer(Host, Frame);

        pointer.MoveTo(new Vector2(270f, 480f));
        Assert.Equal(Vector3.Zero, cursor.Transform.Position);

        // The top right corner: half the height is 5 units and half the width 5 × 540 / 960 =
        // 2.8125.
        pointer.MoveTo(new Vector2(540f, 960f));
        AssertNear(new Vector3(5f * 540f / 960f, 5f, 0f), cursor.Transform.Position);

        // With Main gone the cursor has to find a camera again. Second stands at x = 100, so the
        // bottom centre of the screen becomes (100, -5, 0).
        Objects.DestroyImmediate(main.SceneObject);
        pointer.MoveTo(new Vector2(270f, 0f));
        AssertNear(new Vector3(100f, -5f, 0f), cursor.Transform.Position);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void A_chosen_custom_camera_is_followed_instead_of_the_main_one(bool useCustomCamera, float expectedX)
    {
        FakeCursorForRecording cursor = null!;
        LoadScene(() =>
        {
            MakeCamera("Main", new Vector3(0f, 0f, -10f), depth: 0f);
            cursor = new SceneObject("Cursor").AddComponent<FakeCursorForRecording>();
            cursor.customCamera = MakeCamera("Recording", new Vector3(100f, 0f, -10f), depth: 1f);
            (cursor.useCustomCamera, cursor.marginToCamera, cursor.dontDestroy) = (useCustomCamera, Margin, true);
        });

        new FakePointer(Host, Frame).MoveTo(new Vector2(270f, 480f));

        AssertNear(new Vector3(expectedX, 0f, 0f), cursor.Transform.Position);
        Assert.False(cursor.isFailedConfig);
        // dontDestroy was set above, so the cursor must outlive the load of an empty scene.
        LoadScene(() => { });
        Assert.True(cursor.IsAlive());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
