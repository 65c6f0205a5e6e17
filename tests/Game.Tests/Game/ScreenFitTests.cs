/*
 * Checks the code that fits the bar to the screen and the code that puts four walls on the edges
 * of the visible area, at portrait, square and landscape sizes. Build makes a scene with a camera,
 * canvas anchors, the bar and both adjusters, and stores them in fields that the tests then read.
 * A test calls Build first, starts the fit, and lets RunFit step frames until the returned task
 * ends. The walls are placed by a separate call after the fit, because their corners are canvas
 * anchors whose world positions depend on the final camera size.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

public class ScreenFitTests : GameHostTest
{
    /// <summary>
    /// With the margin added, half the view must span at least 4.4 + 0.5 = 4.9 units for the bar to
    /// fit.
    /// </summary>
    private const float BarHalfWidth = 4.4f;
    private const float Margin = 0.5f;
    private const float CameraX = 0.5f;

    private Camera _camera = null!;
    private RectTransform _footer = null!;
    private RectTransform _leftTop = null!;
    private RectTransform _rightBottom = null!;
    private Transform _bar = null!;
    private Transform _barLeftTop = null!;
    private Transform _barRightBottom = null!;
    private ToyBoxGroupAdjustPositionFollowScreen _fit = null!;
    private AdjustWallFollowVisibleAreaAndCamera _walls = null!;

    /// <summary>
    /// The fitted size is the larger of the starting size and 4.9 / aspect. At 540×960 the aspect
    /// is 0.5625, so 4.9 / 0.5625 = 8.711111 replaces 8. At 720×1280 the same aspect gives 9 ×
    /// 0.5625 = 5.0625, already more than 4.9, so 9 stays.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 8f, 8.711111f)]
    [InlineData(1080, 1920, 8f, 8.711111f)]
    [InlineData(600, 1200, 5f, 9.8f)]
    [InlineData(360, 1000, 8f, 13.611111f)]
    [InlineData(720, 1280, 9f, 9f)]
    [InlineData(1080, 1080, 8f, 8f)]
    [InlineData(1920, 1080, 6f, 6f)]
    public void The_camera_widens_only_when_the_bar_and_its_margins_do_not_fit(int width, int height, float size, float fitted)
    {
        Build(width, height, size);
        bool widens = fitted > size;

        int frames = RunFit(_fit.AdjustCameraViewAndToyBoxPosition());

        Assert.Equal(fitted, _camera.OrthographicSize, 4);
        // A widening fit waits some frames before it completes; a fit with nothing to widen must
        // hand back a task that is already complete, hence zero frames.
        if (widens) Assert.InRange(frames, 20, 21);
        else Assert.Equal(0, frames);

        // OrthographicSize is half the view's height, so multiplying by the aspect gives half its
        // width. After widening, the bar's ends lie exactly on the margins, and the small
        // tolerance absorbs float rounding there.
        float halfView = _camera.OrthographicSize * _camera.Aspect;
        Assert.True(_barLeftTop.Position.X >= CameraX - halfView + Margin - 1e-4f, $"the bar's left end is off screen at {width}×{height}");
        Assert.True(_barRightBottom.Position.X <= CameraX + halfView - Margin + 1e-4f, $"the bar's right end is off screen at {width}×{height}");
        // The bar starts at x = 3 and must end centred on the camera, with its lower right anchor
        // level with the footer. Its depth of -1 must survive the move.
        Assert.Equal(CameraX, _bar.Position.X, 4);
        Assert.Equal(_footer.Position.Y, _barRightBottom.Position.Y, 4);
        Assert.Equal(-1f, _bar.Position.Z);
    }

    [Theory]
    [InlineData(540, 960, 8f)]
    [InlineData(360, 1000, 8f)]
    [InlineData(1920, 1080, 6f)]
    public void The_walls_stand_on_the_edges_of_the_visible_area_after_the_fit(int width, int height, float size)
    {
        Build(width, height, size);
        // The walls start far from their targets, with a distinct depth, rotation and scale, so
        // the checks at the end can show that the adjuster writes x and y and leaves the rest
        // alone.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);
        foreach (var wall in Walls())
        {
            wall.Position = new Vector3(20f, -30f, -5f);
            wall.Rotation = rotation;
            wall.LocalScale = new Vector3(2f, 3f, 4f);
        }
        RunFit(_fit.AdjustCameraViewAndToyBoxPosition());
        Step();

        _walls.AdjustWallPosition();

        float halfView = _camera.OrthographicSize * _camera.Aspect;
        var lt = _leftTop.Position;
        var rb = _rightBottom.Position;
        Assert.Equal(CameraX - halfView, lt.X, 4);
        Assert.Equal(CameraX + halfView, rb.X, 4);
        // The lower corner sits above the footer because its canvas offset is 560 from the bottom
        // edge, against 260 for the footer.
        Assert.True(lt.Y > rb.Y && rb.Y > _footer.Position.Y);
        // Side walls take the x of a corner and the middle height; top and bottom walls take the y
        // of a corner and the middle x.
        float midX = (lt.X + rb.X) / 2f, midY = (lt.Y + rb.Y) / 2f;
        AssertAt(_walls.wallLeft!, lt.X, midY);
        AssertAt(_walls.wallRight!, rb.X, midY);
        AssertAt(_walls.wallTop!, midX, lt.Y);
        AssertAt(_walls.wallBottom!, midX, rb.Y);
        foreach (var wall in Walls())
        {
            Assert.Equal(-5f, wall.Position.Z, 4);
            // A dot product near 1 between unit quaternions means the same orientation, without
            // demanding bit equality.
            Assert.True(Quaternion.Dot(rotation, wall.Rotation) > 0.99999f);
            Assert.Equal(new Vector3(2f, 3f, 4f), wall.LocalScale);
        }
    }

    [Fact]
    public void Disabling_the_fit_during_its_wait_cancels_it_before_the_bar_is_lined_up()
    {
        Build(540, 960, 8f);
        var barY = _bar.Position.Y;
        var fitting = _fit.AdjustCameraViewAndToyBoxPosition();
        // Five frames fall inside the wait, which lasts 20 to 21 frames at this size. The 40
        // frames after disabling run well past its end, so a fit that was still alive would have
        // moved the bar by then.
        Step(5);

        _fit.Enabled = false;
        Step(40);

        Assert.True(fitting.IsCanceled);
        Assert.Equal(barY, _bar.Position.Y);
    }

    [Fact]
    public void Adjusters_whose_configuration_failed_move_nothing()
    {
        // The references are cleared inside the scene builder, after the normal wiring, so the
        // components are checked with the nulls in place. One missing reference in each adjuster
        // is enough to fail it.
        Build(540, 960, 8f, configure: () =>
        {
            _fit.footerUiLeftBottomVar = null;
            _walls.wallTop = null;
        });
        var barPosition = _bar.Position;
        var leftWall = _walls.wallLeft!.Position;

        var fitting = _fit.AdjustCameraViewAndToyBoxPosition();
        _walls.AdjustWallPosition();

        Assert.True(_fit.isFailedConfig && _walls.isFailedConfig);
        // A failed fit still returns a completed task, so a caller that awaits it is not held up.
        // At 540×960 a working fit would have widened the camera from 8, so the unchanged size
        // proves that nothing ran.
        Assert.True(fitting.IsCompletedSuccessfully);
        Assert.Equal((8f, barPosition, leftWall), (_camera.OrthographicSize, _bar.Position, _walls.wallLeft.Position));
    }

    [Fact]
    public void The_unread_camera_of_the_wall_adjuster_is_optional()
    {
        Build(540, 960, 8f, configure: () => _walls.camera3D = null);

        Assert.False(_walls.isFailedConfig);
    }

    private IEnumerable<Transform> Walls() => [_walls.wallLeft!, _walls.wallRight!, _walls.wallTop!, _walls.wallBottom!];

    private static void AssertAt(Transform wall, float x, float y)
    {
        Assert.Equal(x, wall.Position.X, 4);
        Assert.Equal(y, wall.Position.Y, 4);
    }

    /// <summary>
    /// Steps until the task ends and returns the number of frames, zero if it was complete on
    /// arrival. The limit of 100 turns a fit that never ends into a failed assertion instead of a
    /// hang.
    /// </summary>
    private int RunFit(Task fitting)
    {
        int frames = 0;
        while (!fitting.IsCompleted && frames < 100)
        {
            Step();
            frames++;
        }
        Assert.True(fitting.IsCompletedSuccessfully);
        return frames;
    }

    /// <summary>
    /// The screen size is set before the scene loads, so the camera and canvas are created against
    /// it. The configure callback runs last in the builder and can override any of the wiring.
    /// </summary>
    private void Build(int width, int height, float size, Action? configure = null)
    {
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        LoadScene(() =>
        {
            var cameraObject = new SceneObject("Camera");
            cameraObject.Transform.Position = new Vector3(CameraX, 1f, -20f);
            _camera = cameraObject.AddComponent<Camera>();
            _camera.OrthographicSize = size;

            var canvas = UiAnchor.Canvas(_camera);
            _footer = UiAnchor.Create("Footer right bottom", canvas, new Vector2(1f, 0f), new Vector2(0f, 260f));
            _leftTop = UiAnchor.Create("Visible left top", canvas, new Vector2(0f, 1f), new Vector2(0f, -240f));
            _rightBottom = UiAnchor.Create("Visible right bottom", canvas, new Vector2(1f, 0f), new Vector2(0f, 560f));

            _bar = new SceneObject("Bar").Transform;
            // The bar starts off centre and at an arbitrary height, so that both parts of the
            // lining up are visible.
            _bar.Position = new Vector3(3f, -2f, -1f);
            _barLeftTop = new SceneObject("Bar left top", _bar).Transform;
            _barLeftTop.LocalPosition = new Vector3(-BarHalfWidth, 0.7f, 0f);
            _barRightBottom = new SceneObject("Bar right bottom", _bar).Transform;
            _barRightBottom.LocalPosition = new Vector3(BarHalfWidth, -0.7f, 0f);

            var fitter = new SceneObject("Fit");
            _fit = fitter.AddComponent<ToyBoxGroupAdjustPositionFollowScreen>();
            _fit.mainCamVar = new CameraVariable { _value = _camera };
            // This variable is present but holds no Transform. The fit works that way, whereas a
            // null variable fails the configuration.
            _fit.footerUiLeftBottomVar = new TransformVariable();
            _fit.footerUiRightBottomVar = new TransformVariable { _value = _footer };
            _fit.mainTransform = _bar;
            _fit.anchorLeftTop = _barLeftTop;
            _fit.anchorRightBottom = _barRightBottom;
            _fit.marginFromScreenSide = Margin;

            _walls = fitter.AddComponent<AdjustWallFollowVisibleAreaAndCamera>();
            _walls.camera3D = _camera;
            _walls.leftTopCornerOnUIVar = new TransformVariable { _value = _leftTop };
            _walls.rightBottomCornerOnUIVar = new TransformVariable { _value = _rightBottom };
            _walls.wallLeft = new SceneObject("Wall left").Transform;
            _walls.wallRight = new SceneObject("Wall right").Transform;
            _walls.wallTop = new SceneObject("Wall top").Transform;
            _walls.wallBottom = new SceneObject("Wall bottom").Transform;
            configure?.Invoke();
        });
    }
}
