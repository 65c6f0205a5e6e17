using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Publishes a camera in a shared variable while enabled; on disable it clears the variable only if it still holds that camera.</summary>
public class SaveCameraToVariable : ConfiguredComponent
{
    public Camera? targetCamera;
    public CameraVariable? cameraVar;

    protected override void OnEnable()
    {
        if (!isFailedConfig) cameraVar!.Value = targetCamera;
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig && ReferenceEquals(cameraVar!.Value, targetCamera)) cameraVar.Value = null;
    }
}
