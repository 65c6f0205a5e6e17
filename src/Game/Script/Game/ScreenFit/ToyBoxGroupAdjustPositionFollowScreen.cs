using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Centres the box bar under the camera, widens the orthographic camera when the bar and its side margins do
/// not fit the screen's width, and lines the bar's bottom up with the footer of the level's UI.
/// </summary>
public class ToyBoxGroupAdjustPositionFollowScreen : ConfiguredComponent
{
    /// <summary>How long the UI is given to follow a change of the camera's size before the footer is read.</summary>
    private const int SettleMilliseconds = 300;

    public CameraVariable? mainCamVar;
    public TransformVariable? footerUiLeftBottomVar;
    public TransformVariable? footerUiRightBottomVar;
    public Transform? mainTransform;
    public Transform? anchorLeftTop;
    public Transform? anchorRightBottom;
    public float marginFromScreenSide;
    private readonly TaskTokenHelper _cancelToken = new();

    protected override void OnDisable()
    {
        if (!isFailedConfig) _cancelToken.ClearRunningTasks();
    }

    /// <summary>Fits the camera and places the bar; completes when both are final. Nothing when the configuration failed.</summary>
    public async Task AdjustCameraViewAndToyBoxPosition()
    {
        // Also checked here: a fit added at run time has had no build check.
        if (isFailedConfig || Validator.CheckNullAllSerializedFields(this, null)) return;
        CentreBarUnderCamera();
        float neededWidth = GetToyBoxViewSizeWidth() + 2f * marginFromScreenSide;
        if (GetCameraViewWidth() < neededWidth)
        {
            AdjustCameraOrthorSizeToFitWidth(neededWidth);
            await GameTask.DelayMilliseconds(SettleMilliseconds, _cancelToken.Token);
        }
        AdjustToyBoxPosMarginToFooterUI();
    }

    /// <summary>
    /// Fits the camera and places the bar for the screen as it is now, at once: the camera keeps the size the
    /// level's frame gave it for this screen and is widened only as far as the bar needs. The UI follows the
    /// camera within the call, so no wait is needed. Nothing when the configuration failed.
    /// </summary>
    public void RefitNow()
    {
        if (isFailedConfig || Validator.CheckNullAllSerializedFields(this, null)) return;
        CentreBarUnderCamera();
        float neededWidth = GetToyBoxViewSizeWidth() + 2f * marginFromScreenSide;
        if (GetCameraViewWidth() < neededWidth) AdjustCameraOrthorSizeToFitWidth(neededWidth);
        AdjustToyBoxPosMarginToFooterUI();
    }

    private void CentreBarUnderCamera()
    {
        var camera = mainCamVar!.Value;
        if (!camera.IsAlive()) return;
        var bar = mainTransform!;
        var position = bar.Position;
        bar.Position = new Vector3(camera.Transform.Position.X, position.Y, position.Z);
    }

    /// <summary>The width the camera sees, in world units; 0 without a camera.</summary>
    public float GetCameraViewWidth()
    {
        var camera = mainCamVar?.Value;
        return camera.IsAlive() ? camera.OrthographicSize * camera.Aspect * 2f : 0f;
    }

    /// <summary>The distance between the bar's two corner anchors along x, in world units.</summary>
    public float GetToyBoxViewSizeWidth() => MathF.Abs(anchorRightBottom!.Position.X - anchorLeftTop!.Position.X);

    private void AdjustCameraOrthorSizeToFitWidth(float width)
    {
        var camera = mainCamVar!.Value;
        if (!camera.IsAlive()) return;
        camera.OrthographicSize = width / camera.Aspect * 0.5f;
    }

    private void AdjustToyBoxPosMarginToFooterUI()
    {
        var footer = footerUiRightBottomVar!.Value;
        if (!footer.IsAlive()) return;
        var bar = mainTransform!;
        float shift = footer.Position.Y - anchorRightBottom!.Position.Y;
        bar.Position += new Vector3(0f, shift, 0f);
    }
}
