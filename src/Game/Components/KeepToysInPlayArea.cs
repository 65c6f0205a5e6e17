using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// The last line of the walls: a toy on the ground whose centre is found beyond a wall's inner face or behind the
/// floor (a fast body can tunnel through a collider in one step) is put back at once, just inside the walls at the
/// elevation over the pile, at rest, and logged, so the level can always be cleared.
/// </summary>
public class KeepToysInPlayArea : Component
{
    public ToyViewClassListVariable? activeToyListVar;

    /// <summary>The walls, each standing on its inner face, and the floor whose collider's near face is the ground.</summary>
    public Transform? floor;
    public Transform? wallLeft;
    public Transform? wallRight;
    public Transform? wallTop;
    public Transform? wallBottom;

    /// <summary>Where a toy put back starts falling from: the elevation over the pile, when there is one.</summary>
    public TransformVariable? dropElevationVar;

    /// <summary>How far inside the walls and in front of the floor a toy is put back, in world units.</summary>
    public float insideMargin = 0.6f;

    /// <summary>
    /// How far beyond a wall or the floor a toy's origin may lie before it counts as out: a toy's origin need not
    /// be its middle (a lollipop lying on the floor has it a little behind the floor's face).
    /// </summary>
    public float escapeTolerance = 0.5f;

    /// <summary>Toys put back since the scene started.</summary>
    public int PutBackCount { get; private set; }

    private BoxCollider? _floorBox;

    protected override void Start() => _floorBox = floor.IsAlive() ? floor!.SceneObject.GetComponent<BoxCollider>() : null;

    // After the frame's physics steps, so an escape is mended before anything reads or draws it.
    protected override void LateUpdate()
    {
        if (activeToyListVar == null || !floor.IsAlive() || !wallLeft.IsAlive() || !wallRight.IsAlive()
            || !wallTop.IsAlive() || !wallBottom.IsAlive()) return;
        float left = wallLeft!.Position.X, right = wallRight!.Position.X;
        float bottom = wallBottom!.Position.Y, top = wallTop!.Position.Y;
        float ground = FloorSurfaceZ();
        float slack = escapeTolerance;
        foreach (var toy in activeToyListVar.Value)
        {
            if (!toy.IsAlive() || !toy.mainRigid.IsAlive() || toy.mainRigid!.IsKinematic) continue;
            var at = toy.Transform.Position;
            if (at.X >= left - slack && at.X <= right + slack && at.Y >= bottom - slack && at.Y <= top + slack && at.Z <= ground + slack)
                continue;
            PutBack(toy, at, new Vector3(left, bottom, ground), new Vector3(right, top, ground));
        }
    }

    private void PutBack(ToyView toy, Vector3 at, Vector3 min, Vector3 max)
    {
        float dropZ = dropElevationVar?.Value is { } elevation && elevation.IsAlive() ? elevation.Position.Z : min.Z - insideMargin;
        var inside = InsideWalls.Clamp(at, min.X, max.X, min.Y, max.Y, insideMargin);
        inside.Z = MathF.Min(dropZ, min.Z - insideMargin);
        // Written to the transform, so this frame already shows it inside; the body follows at the next step.
        toy.Transform.Position = inside;
        toy.mainRigid!.Velocity = Vector3.Zero;
        toy.mainRigid.AngularVelocity = Vector3.Zero;
        toy.mainRigid.WakeUp();
        PutBackCount++;
        EngineLog.Warning("A toy left the play area and was put back: [{0}] from [{1}] to [{2}]", toy.Name, at, inside);
    }

    // The floor's collider reaches away from the viewer from its near face; without one its object stands on it.
    private float FloorSurfaceZ()
    {
        var surface = floor!;
        if (_floorBox is not { } box) return surface.Position.Z;
        return surface.Position.Z + (box.Center.Z - box.Size.Z / 2f) * surface.LossyScale.Z;
    }
}
