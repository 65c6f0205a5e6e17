using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// The win's firework: while active, launches pooled shells at random points of the camera's upper view, in
/// the art's candy colours, for <see cref="showDuration"/> seconds after it was switched on.
/// </summary>
public class FireworkShow : Component
{
    public SceneObject? shellTemplate;
    public CameraVariable? viewCameraVar;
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
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * camera.Aspect;
        var centre = camera.Transform.Position;
        var point = new Vector3(
            centre.X + GameRandom.Range(-0.7f, 0.7f) * halfWidth,
            centre.Y + GameRandom.Range(-0.1f, 0.65f) * halfHeight,
            depth);
        int pick = GameRandom.Range(0, colors.Length);
        shell.Launch(point, colors[pick], colors[(pick + 1 + GameRandom.Range(0, colors.Length - 1)) % colors.Length]);
        _launched++;
    }
}
