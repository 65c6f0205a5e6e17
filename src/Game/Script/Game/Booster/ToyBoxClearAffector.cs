using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Empties a full bar when the player pays to go on: the boxed toys go back to the ground list at once (the bar
/// is empty and takes picks again), are thrown up into the play area from its bottom edge with their colliders
/// and gravity off, and a moment later fall back onto the pile inside the walls. A clear that is cancelled lands
/// its toys at once.
/// </summary>
public class ToyBoxClearAffector : ConfiguredComponent
{
    private const int DelayBeforeThrowMilliseconds = 300;
    private const float ScaleBackDuration = 0.5f;

    /// <summary>How far inside the play area's edges a thrown toy stays, in world units.</summary>
    private const float EdgeMargin = 0.6f;

    public GameEvent? userClearBoxesEvent;
    public ToyViewClassListVariable? toyInBoxesListVar;
    public ToyViewClassListVariable? activeToyListVar;
    public TransformVariable? grabToyElevationVar;
    public FloatVariable? scaleForToyInsideBoxVar;

    /// <summary>Range of the upward throw speed, from x to y, in world units per second.</summary>
    public Vector2 throwBackVeloRange;
    public float delayBeforeReactiveColliderForToy = 1f;

    /// <summary>The play area's corners: the toys start at its bottom edge and land inside it.</summary>
    public TransformVariable? visibleAreaLeftTopVar;
    public TransformVariable? visibleAreaRightBottomVar;

    private readonly TaskTokenHelper _cancelToken = new();

    protected override void OnEnable()
    {
        if (!isFailedConfig) userClearBoxesEvent!.Subscribe(OnUserClearBoxes);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        userClearBoxesEvent!.Unsubscribe(OnUserClearBoxes);
        _cancelToken.ClearRunningTasks();
    }

    private void OnUserClearBoxes()
    {
        _cancelToken.ClearRunningTasks();
        ClearBoxes(_cancelToken.Token).Forget();
    }

    private async Task ClearBoxes(CancellationToken token)
    {
        await GameTask.DelayMilliseconds(DelayBeforeThrowMilliseconds, token, owner: this);
        if (!TryGetArea(out var min, out var max) || !grabToyElevationVar!.Value.IsAlive())
        {
            EngineLog.Error("The bar cannot be cleared: the play area or the elevation reference is missing");
            return;
        }
        // Out of the bar and onto the ground in one step, so no toy is ever listed in both.
        var thrown = new List<ToyView>();
        foreach (var toy in toyInBoxesListVar!.Value)
            if (toy.IsAlive()) thrown.Add(toy!);
        RebuildEmptyBar();
        float liftZ = grabToyElevationVar.Value!.Position.Z;
        foreach (var toy in thrown) Throw(toy, min, max, liftZ);

        try
        {
            await GameTask.DelayMilliseconds((int)(delayBeforeReactiveColliderForToy * 1000f), token, owner: this);
        }
        finally
        {
            // Also when cancelled: no toy may stay without colliders, floating or outside the walls.
            foreach (var toy in thrown) Land(toy, min, max);
        }
    }

    private void Throw(ToyView toy, Vector2 min, Vector2 max, float liftZ)
    {
        var transform = toy.Transform;
        Tweens.Kill(transform);
        var position = transform.Position;
        transform.Position = new Vector3(Math.Clamp(position.X, min.X, max.X), min.Y, liftZ);
        toy.EnablePhysics();
        toy.SetActiveCollider(false);
        // Without colliders the floor cannot hold it, so it floats until they are back.
        toy.mainRigid!.UseGravity = false;
        toy.mainRigid.AngularVelocity = Vector3.Zero;
        // A short tray (a wide window) slows the throw, so no toy flies past the top wall before it lands.
        float topSpeed = (max.Y - min.Y) / MathF.Max(delayBeforeReactiveColliderForToy, 0.01f);
        float speed = GameRandom.Range(throwBackVeloRange.X, throwBackVeloRange.Y);
        toy.mainRigid.Velocity = new Vector3(0f, MathF.Min(speed, topSpeed), 0f);
        toy.mainRigid.WakeUp();
        toy.DisableAutoRotate();
        Tweens.ScaleLocal(transform, transform.LocalScale / toy.BoxScaleFactor, ScaleBackDuration);
        activeToyListVar!.Add(toy);
    }

    private static void Land(ToyView toy, Vector2 min, Vector2 max)
    {
        if (!toy.IsAlive() || toy.IsPhysicsComponentDestroyed()) return;
        var position = toy.Transform.Position;
        var inside = new Vector3(Math.Clamp(position.X, min.X, max.X), Math.Clamp(position.Y, min.Y, max.Y), position.Z);
        if (inside != position) toy.mainRigid!.MovePosition(inside);
        toy.SetActiveCollider(true);
        toy.mainRigid!.UseGravity = true;
        toy.mainRigid.WakeUp();
    }

    // The bar's own shape: exactly its capacity of entries, all empty; its listeners hear the clear.
    private void RebuildEmptyBar()
    {
        var boxes = toyInBoxesListVar!.Value;
        int capacity = boxes.Count;
        toyInBoxesListVar.Clear();
        for (int i = 0; i < capacity; i++) boxes.Add(null);
    }

    private bool TryGetArea(out Vector2 min, out Vector2 max)
    {
        var leftTop = visibleAreaLeftTopVar!.Value;
        var rightBottom = visibleAreaRightBottomVar!.Value;
        min = max = default;
        if (!leftTop.IsAlive() || !rightBottom.IsAlive()) return false;
        var a = leftTop.Position;
        var b = rightBottom.Position;
        min = new Vector2(MathF.Min(a.X, b.X) + EdgeMargin, MathF.Min(a.Y, b.Y) + EdgeMargin);
        max = new Vector2(MathF.Max(a.X, b.X) - EdgeMargin, MathF.Max(a.Y, b.Y) - EdgeMargin);
        return true;
    }
}
