using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A visible marker that follows the pointer, for screen recordings: each frame it moves to the pointer's world
/// point as the followed camera sees it, plus <see cref="marginToCamera"/>.
/// </summary>
public class FakeCursorForRecording : ConfiguredComponent
{
    public bool dontDestroy;
    public Vector3 marginToCamera;
    public bool useCustomCamera;
    public Camera? customCamera;

    /// <summary>Settings the build-time check may leave empty; the custom camera is optional.</summary>
    public string[] ignoreList = [nameof(customCamera)];

    private Camera? _cacheMainCam;

    /// <summary>The scene's main camera, looked up again when none is cached or the cached one is gone.</summary>
    public Camera? MainCam
    {
        get
        {
            if (!_cacheMainCam.IsAlive()) _cacheMainCam = Camera.Main;
            return _cacheMainCam;
        }
    }

    /// <summary>The custom camera when it is chosen and set, else the main camera.</summary>
    public Camera? GetCamToFollow() => useCustomCamera && customCamera.IsAlive() ? customCamera : MainCam;

    protected override IReadOnlyCollection<string> OptionalFields => ignoreList;

    protected override void Start()
    {
        if (dontDestroy) Objects.KeepAcrossLoads(SceneObject);
        _cacheMainCam = Camera.Main;
    }

    protected override void Update()
    {
        // Without any camera there is nowhere to put the marker this frame.
        var camera = GetCamToFollow();
        if (camera is null) return;
        var pointer = Input.PointerPosition;
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f)) + marginToCamera;
    }
}
