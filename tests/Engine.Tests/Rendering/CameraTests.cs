/*
 * Checks the camera's conversions between screen and world, its picking rays and the choice of the
 * main camera. Each conversion test sets the host's screen size before converting, since the
 * aspect ratio shapes the visible area. Screen points carry pixels in x and y, counted from the
 * bottom left, and the distance in front of the camera in z. Expected points are worked out by
 * hand or by a round trip, and compared through AssertClose.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class CameraTests : HostTest
{
    private const float Tolerance = 1e-3f;

    private Camera MakeCamera(string name, Vector3 position, bool orthographic = true)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Orthographic = orthographic;
        return camera;
    }

    private void SetScreen(int width, int height)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
    }

    [Theory]
    [InlineData(540, 960)]   // 9:16
    [InlineData(768, 1024)]  // 3:4
    [InlineData(1920, 1080)] // 16:9
    public void Orthographic_camera_maps_screen_corners_to_the_visible_area(int width, int height)
    {
        SetScreen(width, height);
        var camera = MakeCamera("Main", new Vector3(1f, 2f, -20f));
        camera.OrthographicSize = 5f;
        // OrthographicSize is half the visible height, and the width follows the aspect ratio: 540
        // by 960 gives 2.8125, 1920 by 1080 about 8.89.
        float halfWidth = 5f * width / height;

        // The third component is depth from the camera at z = -20, so 20 lands on world z = 0 and
        // 10 on z = -10.
        AssertClose(new Vector3(1f, 2f, 0f), camera.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 20f)));
        AssertClose(new Vector3(1f - halfWidth, 2f - 5f, -10f), camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        AssertClose(new Vector3(1f + halfWidth, 2f + 5f, 0f), camera.ScreenToWorldPoint(new Vector3(width, height, 20f)));
        // The world's +x is the screen's right and +y its top.
        AssertClose(new Vector3(width, height, 20f), camera.WorldToScreenPoint(new Vector3(1f + halfWidth, 7f, 0f)));
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(768, 1024, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(540, 960, false)]
    [InlineData(768, 1024, false)]
    [InlineData(1920, 1080, false)]
    public void World_to_screen_and_back_returns_the_same_point(int width, int height, bool orthographic)
    {
        SetScreen(width, height);
        var camera = MakeCamera("Main", new Vector3(0.5f, -1f, -15f), orthographic);
        // Turned about all three axes, so the round trip tests the full rotation and not just an
        // offset.
        camera.Transform.LocalEulerAngles = new Vector3(10f, -20f, 5f);
        Vector3[] points = [new(0f, 0f, 0f), new(2.5f, -3f, 1f), new(-4f, 6f, -2f)];

        foreach (var world in points)
        {
            var screen = camera.WorldToScreenPoint(world);
            // A positive depth means the point lies in front of the camera.
            Assert.True(screen.Z > 0f);
            AssertClose(world, camera.ScreenToWorldPoint(screen));
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Perspective_camera_sees_its_field_of_view_at_the_screen_edges(int width, int height)
    {
        SetScreen(width, height);
        var camera = MakeCamera("Main", new Vector3(0f, 0f, -10f), orthographic: false);
        camera.FieldOfView = 90f; // half height equals the depth

        // At 90 degrees the half height is depth times tan 45° = 10; the half width is that times
        // the aspect ratio, about 17.8 for 1920 by 1080.
        AssertClose(new Vector3(0f, 10f, 0f), camera.ScreenToWorldPoint(new Vector3(width / 2f, height, 10f)));
        AssertClose(new Vector3(-10f * width / height, -10f, 0f), camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void A_camera_turned_round_sees_the_world_mirrored_left_to_right()
    {
        var camera = MakeCamera("Back", new Vector3(0f, 0f, 10f));
        camera.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f); // looks along -z

        // The camera at z = 10 looks back towards the origin, so world -x falls on the right half
        // of the screen and the depth is 10 - 0 = 10.
        var rightOfScreen = camera.WorldToScreenPoint(new Vector3(-1f, 0f, 0f));

        Assert.True(rightOfScreen.X > Host.Screen.Width / 2f);
        Assert.Equal(10f, rightOfScreen.Z, Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Picking_ray_starts_on_the_near_plane_and_passes_through_the_point_under_the_pixel(bool orthographic)
    {
        SetScreen(768, 1024);
        var camera = MakeCamera("Main", new Vector3(0f, 0f, -10f), orthographic);
        var target = new Vector3(1.5f, -2f, 3f);
        var screen = camera.WorldToScreenPoint(target);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        // The camera is not turned and looks along +z, so its near plane lies NearClip beyond z =
        // -10.
        Assert.Equal(-10f + camera.NearClip, ray.Origin.Z, Tolerance);
        Assert.Equal(1f, ray.Direction.Length(), Tolerance);
        // Orthographic rays all run parallel to the view; perspective rays lean towards their
        // pixel, so only their length and path are checked.
        if (orthographic) AssertClose(Vector3.UnitZ, ray.Direction);
        // The direction has length 1, so the distance to the target is also the ray parameter that
        // reaches it.
        AssertClose(target, ray.GetPoint(Vector3.Distance(ray.Origin, target)));
        Assert.True(camera.TryScreenToPlaneZ(new Vector2(screen.X, screen.Y), 3f, out var onPlane));
        AssertClose(target, onPlane);
    }

    [Fact]
    public void Main_camera_is_the_enabled_camera_with_the_lowest_depth()
    {
        var play = MakeCamera("Play", Vector3.Zero);
        var loading = MakeCamera("Loading", Vector3.Zero);
        // Moves Loading below Play's untouched depth. Disabling the component and then
        // deactivating the other object each take one candidate away, until Main is null.
        loading.Depth = -1f;
        Assert.Same(loading, Camera.Main);

        loading.Enabled = false;
        Assert.Same(play, Camera.Main);

        play.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The tolerance grows with the expected length: 0.001 up to length 1, but about 2.2 for
        // the screen point (1920, 1080, 20), where float error is larger.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance * MathF.Max(1f, expected.Length()),
            $"expected {expected}, got {actual}");
    }
}
