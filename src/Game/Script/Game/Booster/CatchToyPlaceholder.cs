/*
 * Runs a two-slot matching area from three entry points: the trigger, the release command and the
 * ready event that switches the trigger on. A toy from the trigger or from a release goes to
 * Catch, which alone decides between waiting, matching and throwing out. Slot occupancy lives in
 * two shared variables that are emptied on enable, on disable and in the middle of a match. Pulls
 * and matches run as tasks that hold the token of the helper field, and a match reuses the pull
 * before it joins and destroys the pair.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// A catcher of pairs with two slots, a trigger volume a scene may place: a toy that comes into it is pulled onto an
/// empty slot; a second toy of the same kind joins it and the two grow, meet and go as a match; a toy of another
/// kind is thrown out again as a failed match. No scene of the game places one.
/// </summary>
public class CatchToyPlaceholder : ConfiguredComponent
{
    public GameEvent? readyForUserToInputEvent;
    public GameEvent? successMatchToyPairEvent;
    public GameEvent? failedMatchToyPairEvent;
    public TransformVariable? toyPlaceholderOnUIVar;
    public FloatVariable? pushAwayToyVeloVar;
    public ToyViewVariable? grabbingToyVar;
    /// <summary>
    /// A slot counts as taken only while its variable holds a live toy, so a toy destroyed
    /// elsewhere frees its slot without any call here.
    /// </summary>
    public ToyViewVariable? firstToyInCatcherVar;
    public ToyViewVariable? secondToyInCatcherVar;
    public LayerMaskVariable? layerForToyInCatcherVar;
    public LayerMaskVariable? layerForToyInNormalVar;
    public GameEvent? requestCheckReleaseToyCmd;
    public ToyViewVariable? justReleaseToyVar;
    public Vector3Variable? catchedToyRotationVar;
    public FloatVariable? pullTookToyToIdlePositionDurationVar;
    public FloatVariable? zoomAndDestroyToyPairDuratioVar;
    public float scaleToyWhenDestroy = 1.5f;
    public Transform? firstCatchToyPosition;
    public Transform? secondCatchToyPosition;
    public Collider? triggerCollider;

    private readonly TaskTokenHelper _token = new();

    // The placeholder on the UI is optional: without one the catcher stays where the scene put it.
    protected override IReadOnlyCollection<string>? OptionalFields => [nameof(toyPlaceholderOnUIVar)];

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        ClearSlots();
        // Nothing comes in through the trigger until the ready event turns it on; every enable
        // starts closed again.
        triggerCollider!.Enabled = false;
        triggerCollider.TriggerEntered += OnTriggerEntered;
        readyForUserToInputEvent!.Subscribe(OnReadyForInput);
        requestCheckReleaseToyCmd!.Subscribe(OnCheckReleasedToy);
    }

    protected override void Start()
    {
        if (isFailedConfig || toyPlaceholderOnUIVar?.Value is not { } placeholder) return;
        var at = placeholder.Position;
        // Read once at start: a placeholder that moves later is not followed.
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        ClearSlots();
        _token.ClearRunningTasks();
        triggerCollider!.TriggerEntered -= OnTriggerEntered;
        readyForUserToInputEvent!.Unsubscribe(OnReadyForInput);
        requestCheckReleaseToyCmd!.Unsubscribe(OnCheckReleasedToy);
    }

    private void OnReadyForInput() => triggerCollider!.Enabled = true;

    // A toy let go over the catcher counts as come in when its box touches the trigger's on all three axes.
    private void OnCheckReleasedToy()
    {
        var toy = justReleaseToyVar!.Value;
        if (toy.IsAlive() && toy.mainCollider.IsAlive() && Overlap(toy.mainCollider, triggerCollider!)) Catch(toy);
        // Emptied whether or not the toy was caught, so a repeated command can't handle the same
        // release twice.
        justReleaseToyVar.Value = null;
    }

    private void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.GetComponent<ToyView>() is { } toy) Catch(toy);
    }

    private void Catch(ToyView toy)
    {
        // A toy still held is ignored here and comes back through the release command, so the
        // grabbing variable must no longer name it when that command is raised. The slot checks
        // stop a caught toy from matching itself when it enters again.
        if (toy == grabbingToyVar!.Value || toy == firstToyInCatcherVar!.Value || toy == secondToyInCatcherVar!.Value) return;
        bool firstEmpty = !firstToyInCatcherVar.Value.IsAlive(), secondEmpty = !secondToyInCatcherVar!.Value.IsAlive();
        if (firstEmpty && secondEmpty)
        {
            toy.SceneObject.Layer = SceneObjectUtils.FromLayerMaskToLayerIndexForSceneObject(layerForToyInCatcherVar!.Value);
            firstToyInCatcherVar.Value = toy;
            PullInAsync(toy, firstCatchToyPosition!, _token.Token).Forget();
            return;
        }
        // With both slots taken, even a toy of the right kind falls through to the failed match;
        // this lasts while a pair is still being pulled together.
        if ((firstEmpty || secondEmpty) && IsSameTemplateToAnyCatchedToys(toy))
        {
            var caught = firstEmpty ? secondToyInCatcherVar.Value! : firstToyInCatcherVar.Value!;
            var slot = firstEmpty ? firstCatchToyPosition! : secondCatchToyPosition!;
            if (firstEmpty) firstToyInCatcherVar.Value = toy;
            else secondToyInCatcherVar.Value = toy;
            Throw(toy);
            // Both colliders go off before the pull, so the pair can't set off contacts while it
            // is joining.
            caught.SetActiveCollider(false);
            toy.SetActiveCollider(false);
            MatchAsync(caught, toy, slot, _token.Token).Forget();
            return;
        }
        Throw(toy);
        failedMatchToyPairEvent!.Raise();
    }

    /// <summary>True when <paramref name="toy"/> is of the kind of a toy in a slot.</summary>
    public bool IsSameTemplateToAnyCatchedToys(ToyView toy) =>
        IsSameKind(firstToyInCatcherVar!.Value, toy) || IsSameKind(secondToyInCatcherVar!.Value, toy);

    private static bool IsSameKind(ToyView? caught, ToyView toy) => caught.IsAlive() && caught.rootTemplate == toy.rootTemplate;

    private async Task PullInAsync(ToyView toy, Transform slot, CancellationToken token)
    {
        float duration = pullTookToyToIdlePositionDurationVar!.Value;
        MoveTo(toy, slot.Position, duration);
        Tweens.RotateLocal(toy.Transform, catchedToyRotationVar!.Value, duration);
        await GameTask.Delay(duration, token, owner: this);
        // Made kinematic only once the move is over, so physics no longer shifts it in the slot.
        // The toy may have been destroyed during the wait, hence the check.
        if (toy.IsAlive() && toy.mainRigid.IsAlive()) toy.mainRigid.IsKinematic = true;
    }

    private async Task MatchAsync(ToyView caught, ToyView toy, Transform slot, CancellationToken token)
    {
        await PullInAsync(toy, slot, token);
        // The slots open here, before the pair is gone, so the next toy can be caught while these
        // two are still growing.
        ClearSlots();
        var middle = (firstCatchToyPosition!.Position + secondCatchToyPosition!.Position) / 2f;
        float duration = zoomAndDestroyToyPairDuratioVar!.Value;
        foreach (var pair in (ReadOnlySpan<ToyView>)[caught, toy])
        {
            if (!pair.IsAlive()) continue;
            MoveTo(pair, middle, duration);
            // Multiplies the toy's own scale: at 1.5, a toy of scale 0.8 ends at 1.2.
            Tweens.ScaleLocal(pair.Transform, pair.Transform.LocalScale * scaleToyWhenDestroy, duration);
        }
        await GameTask.Delay(duration, token, owner: this);
        Objects.Destroy(caught.SceneObject);
        Objects.Destroy(toy.SceneObject);
        await GameTask.NextFrame(token, this);
        successMatchToyPairEvent!.Raise();
    }

    // Away from the catcher in the play area's plane, never down the screen.
    private void Throw(ToyView toy)
    {
        var away = toy.Transform.Position - Transform.Position;
        var flat = new Vector2(away.X, away.Y);
        // A toy exactly at the centre has no direction and normalizing zero gives NaN, so it goes
        // straight up. Otherwise an offset of (3, -4) becomes (0.6, -0.8), the downward part is
        // cut to 0, and a speed of 10 gives (6, 0, 0).
        flat = flat.LengthSquared() > 0f ? Vector2.Normalize(flat) : Vector2.UnitY;
        if (toy.mainRigid.IsAlive())
            toy.mainRigid.Velocity = new Vector3(flat.X, MathF.Max(flat.Y, 0f), 0f) * pushAwayToyVeloVar!.Value;
        toy.SceneObject.Layer = SceneObjectUtils.FromLayerMaskToLayerIndexForSceneObject(layerForToyInNormalVar!.Value);
    }

    private static void MoveTo(ToyView toy, Vector3 world, float duration)
    {
        var parent = toy.Transform.Parent;
        // The tween works in the parent's space, so the world target is converted first; without a
        // parent the two are the same.
        Tweens.MoveLocal(toy.Transform, parent == null ? world : parent.InverseTransformPoint(world), duration);
    }

    private static bool Overlap(Collider a, Collider b)
    {
        if (!a.TryGetWorldBounds(out var minA, out var maxA) || !b.TryGetWorldBounds(out var minB, out var maxB)) return false;
        // Edges that only touch count: spans 0 to 1 and 1 to 2 overlap. A collider without bounds
        // overlaps nothing.
        return minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;
    }

    private void ClearSlots()
    {
        firstToyInCatcherVar!.Value = null;
        secondToyInCatcherVar!.Value = null;
    }
}
