using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The coloured strips along the play area's walls, each a child of its wall and one unit long: stretched to
/// run from wall to wall (corners included), so no strip reaches past the play area into the header or footer;
/// and the tray's floor, a unit square stretched over the play area between the walls.
/// </summary>
public class PlayAreaBorder : Component
{
    public Transform? wallLeft;
    public Transform? wallRight;
    public Transform? wallTop;
    public Transform? wallBottom;
    public Transform? stripLeft;
    public Transform? stripRight;
    public Transform? stripTop;
    public Transform? stripBottom;
    public Transform? floor;

    /// <summary>How wide a strip is, in world units; the strips overlap by this much at each corner.</summary>
    public float stripWidth;

    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    /// <summary>Stretches the strips to the walls as they stand now; nothing when the configuration failed.</summary>
    public void FitToWalls()
    {
        if (isFailedConfig || Validator.CheckNullAllSerializedFields(this, null)) return;
        float across = MathF.Abs(wallRight!.Position.X - wallLeft!.Position.X) + 2f * stripWidth;
        float upright = MathF.Abs(wallTop!.Position.Y - wallBottom!.Position.Y) + 2f * stripWidth;
        Stretch(stripLeft!, new Vector3(1f, upright, 1f));
        Stretch(stripRight!, new Vector3(1f, upright, 1f));
        Stretch(stripTop!, new Vector3(across, 1f, 1f));
        Stretch(stripBottom!, new Vector3(across, 1f, 1f));
        var middle = (wallLeft.Position + wallRight.Position + wallTop.Position + wallBottom.Position) / 4f;
        floor!.Position = new Vector3(middle.X, middle.Y, floor.Position.Z);
        Stretch(floor, new Vector3(across - 2f * stripWidth, upright - 2f * stripWidth, 1f));
    }

    private static void Stretch(Transform strip, Vector3 scale) => strip.LocalScale = scale;
}
