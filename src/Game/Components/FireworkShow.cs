using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// The win's firework: while active, launches pooled shells at random points inside the framed tray (the camera's
/// view where the level marks none), each small enough that its light stays inside the rim, in the art's candy
/// colours, for <see cref="showDuration"/> seconds after it was switched on.
/// </summary>
public class FireworkShow : Component
{
    public SceneObject? shellTemplate;
    public CameraVariable? viewCameraVar;

    /// <summary>The tray's inner corners, whose rim the shells stay inside.</summary>
    public TransformVariable? areaLeftTopVar;
    public TransformVariable? areaRightBottomVar;
    public Color[] colors = [];

    /// <summary>Seconds between two launches, a range.</summary>
    public Vector2 launchInterval = new(0.25f, 0.55f);

    /// <summary>Seconds of launching after the show is switched on.</summary>
    public float showDuration = 7.5f;

    /// <summary>World z of the shells: in front of the pile and the bar.</summary>
    public float depth = -8f;

    private float _elapsed;
    private float _nextLaunch;
    private int _launched;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _nextLaunch = 0f;
        _launched = 0;
    }

    protected override void Update()
    {
        _elapsed += Clock.DeltaTime;
        if (_elapsed > showDuration || _elapsed < _nextLaunch) return;
        // Two at once now and then, so the sky fills quickly.
        Launch();
        if (_launched % 3 == 1) Launch();
        _nextLaunch = _elapsed + GameRandom.Range(launchInterval.X, launchInterval.Y);
    }

    private void Launch()
    {
        var camera = viewCameraVar?.Value;
        if (camera == null || colors.Length == 0) return;
        var copy = ObjectPool.SpawnObject(shellTemplate);
        var shell = copy?.GetComponent<FireworkBurst>();
        if (shell == null) return;
        var (min, max) = Area(camera);
        var (side, up, down) = shell.Reach;
        // A wide tray is short: there a shell bursts smaller, so its sparks and its rocket stay off the rim.
        float size = MathF.Min(1f, MathF.Min((max.X - min.X) / (2f * side), (max.Y - min.Y) / (up + down)));
        var point = new Vector3(
            GameRandom.Range(min.X + side * size, max.X - side * size),
            GameRandom.Range(min.Y + down * size, max.Y - up * size),
            depth);
        int pick = GameRandom.Range(0, colors.Length);
        shell.Launch(point, size, colors[pick], colors[(pick + 1 + GameRandom.Range(0, colors.Length - 1)) % colors.Length]);
        _launched++;
    }

    // The tray's inside in world x and y, or the camera's whole view.
    private (Vector2 Min, Vector2 Max) Area(Camera camera)
    {
        if (areaLeftTopVar?.Value is { } leftTop && leftTop.IsAlive() && areaRightBottomVar?.Value is { } rightBottom && rightBottom.IsAlive())
        {
            var a = new Vector2(leftTop.Position.X, leftTop.Position.Y);
            var b = new Vector2(rightBottom.Position.X, rightBottom.Position.Y);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var half = new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize);
        return (centre - half, centre + half);
    }
}
