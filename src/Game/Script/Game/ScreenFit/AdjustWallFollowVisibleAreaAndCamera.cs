using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Moves the four walls of the play area onto the edges of the visible area that two UI corner anchors mark.</summary>
public class AdjustWallFollowVisibleAreaAndCamera : ConfiguredComponent
{
    public Camera? camera3D;
    public TransformVariable? leftTopCornerOnUIVar;
    public TransformVariable? rightBottomCornerOnUIVar;
    public Transform? wallLeft;
    public Transform? wallRight;
    public Transform? wallTop;
    public Transform? wallBottom;

    // The camera is not read at play time.
    private static readonly string[] Optional = [nameof(camera3D)];

    protected override IReadOnlyCollection<string> OptionalFields => Optional;

    /// <summary>Places the walls on the visible area's edges; nothing when the configuration failed.</summary>
    public void AdjustWallPosition()
    {
        // Also checked here: an adjuster added at run time has had no build check.
        if (isFailedConfig || IsConfigFailed()) return;
        AdjustWallPositionFollowVieaArea();
    }

    private void AdjustWallPositionFollowVieaArea()
    {
        var leftTop = leftTopCornerOnUIVar!.Value;
        var rightBottom = rightBottomCornerOnUIVar!.Value;
        if (!leftTop.IsAlive() || !rightBottom.IsAlive()) return;

        var lt = leftTop.Position;
        var rb = rightBottom.Position;
        float midX = lt.X + (rb.X - lt.X) * 0.5f;
        float midY = lt.Y + (rb.Y - lt.Y) * 0.5f;
        MoveInPlane(wallLeft!, lt.X, midY);
        MoveInPlane(wallRight!, rb.X, midY);
        MoveInPlane(wallTop!, midX, lt.Y);
        MoveInPlane(wallBottom!, midX, rb.Y);
    }

    private static void MoveInPlane(Transform wall, float x, float y) => wall.Position = new Vector3(x, y, wall.Position.Z);
}
