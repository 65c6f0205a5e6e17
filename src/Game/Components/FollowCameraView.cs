using ToyHeap.Engine;

namespace ToyHeap.Game.Components;

/// <summary>Keeps its camera's place and orthographic size on <see cref="source"/>'s, so both draw the same view.</summary>
public class FollowCameraView : Component
{
    public Camera? source;
    private Camera? _camera;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (source == null || _camera == null) return;
        Transform.Position = source.Transform.Position;
        Transform.Rotation = source.Transform.Rotation;
        _camera.OrthographicSize = source.OrthographicSize;
    }
}
