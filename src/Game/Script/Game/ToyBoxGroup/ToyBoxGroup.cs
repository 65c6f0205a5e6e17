using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The bar of boxes under the play area. A picked toy flies into the box after the last toy of its kind (the
/// toys behind it shift right) or into the first empty box; three of a kind side by side merge and leave, and
/// the toys to their right slide left. The bar is <see cref="toyInBoxesListVar"/>: exactly
/// <see cref="capacity"/> entries while enabled, the occupied ones always a prefix, written straight into the
/// list's storage without notifying.
/// </summary>
public partial class ToyBoxGroup : ConfiguredComponent
{
    public ToyViewVariable? userPickToyVar;
    public Vector3Variable? positionToSpawnSuccessMatchingVfxVar;
    public ToyViewClassListVariable? toyInBoxesListVar;
    public ToyViewClassListVariable? activeToyListVar;

    /// <summary>Raised after a placement that leaves every box occupied and no triple to merge.</summary>
    public GameEvent? onToyBoxFullEvent;

    /// <summary>Raised once per merged triple, after it left the bar.</summary>
    public GameEvent? successMatchToyEvent;

    /// <summary>Raised when a toy starts flying into the bar.</summary>
    public GameEvent? disableInputCmd;

    /// <summary>Raised when that flight has ended.</summary>
    public GameEvent? enableInputCmd;

    /// <summary>Its world position is box 0's.</summary>
    public Transform? outsideLeftBoxTrans;

    public float distanceBetweenBox = 1.1f;

    /// <summary>A box's size in world units: each toy is scaled to fit it by its own bounds; zero scales every toy by the config's one factor.</summary>
    public Vector2 boxSize;

    /// <summary>Room kept between a boxed toy and its box's edges, in world units.</summary>
    public float boxMargin = 0.08f;

    public int capacity = 7;
    public AnimationConfig animConfig = new();
    private readonly TaskTokenHelper _cancelToken = new();
    private bool _isWired;

    private List<ToyView?> Boxes => toyInBoxesListVar!.Value;

    protected override void OnEnable()
    {
        // Also checked here: a bar added at run time has had no build check.
        _isWired = !isFailedConfig && !IsConfigFailed();
        if (!_isWired) return;
        userPickToyVar!.OnValueChangedHandler += OnUserPickToy;
        toyInBoxesListVar!.Clear();
        var boxes = Boxes;
        boxes.Capacity = capacity;
        for (int i = 0; i < capacity; i++) boxes.Add(null);
    }

    protected override void OnDisable()
    {
        if (!_isWired) return;
        _isWired = false;
        userPickToyVar!.OnValueChangedHandler -= OnUserPickToy;
        _cancelToken.ClearRunningTasks();
        toyInBoxesListVar!.Clear();
    }

    /// <summary>The world position of box <paramref name="boxIndex"/>.</summary>
    public Vector3 BoxPosition(int boxIndex) =>
        outsideLeftBoxTrans!.Position + new Vector3(distanceBetweenBox * boxIndex, 0f, 0f);

    private void OnUserPickToy(ToyView? toy)
    {
        // Only a live toy that is not boxed already: a toy in two boxes would count twice towards a triple.
        if (!toy.IsAlive() || Boxes.Contains(toy)) return;
        MoveToyAndCheckMatchTriple(toy, _cancelToken.Token).Forget();
    }

    private async GameFlow MoveToyAndCheckMatchTriple(ToyView toy, CancellationToken token)
    {
        int firstEmpty = FirstEmptyBox();
        if (firstEmpty < 0) return;
        if (firstEmpty == 0)
        {
            await PullToyToBoxIndex(toy, 0, token);
            return;
        }
        int sameKind = LastBoxOfKind(toy);
        if (sameKind >= 0) await PullAndInsertToyToBoxBar(toy, sameKind, token);
        else await PullToyToBoxIndex(toy, firstEmpty, token);
        await CheckTripleMatchingAndCheckRaiseToyBoxFullEvent(token);
    }

    private async GameFlow PullToyToBoxIndex(ToyView toy, int boxIndex, CancellationToken token)
    {
        var boxes = Boxes;
        if (boxes[boxIndex] is not null) return;
        disableInputCmd!.Raise();
        toy.DisablePhysics();
        boxes[boxIndex] = toy;
        activeToyListVar!.Remove(toy);
        MoveToyToBoxScaleDownAndRotateToDefault(toy, boxIndex);
        await GameTask.Delay(animConfig.moveToyToBoxDuration, token, owner: this);
        enableInputCmd!.Raise();
    }

    private async GameFlow PullAndInsertToyToBoxBar(ToyView toy, int boxIndexHasSameToy, CancellationToken token)
    {
        var boxes = Boxes;
        int target = boxIndexHasSameToy + 1;
        disableInputCmd!.Raise();
        toy.DisablePhysics();
        // Right to left, so each toy moves into a box its neighbour has just left; the last box is empty here.
        for (int i = boxes.Count - 2; i >= target; i--)
        {
            var shifted = boxes[i];
            if (shifted is null) continue;
            Tweens.Kill(shifted.Transform);
            Tweens.MoveWorld(shifted.Transform, BoxPosition(i + 1), animConfig.moveToyToBoxDuration, animConfig.moveTweenType);
            boxes[i + 1] = shifted;
        }
        MoveToyToBoxScaleDownAndRotateToDefault(toy, target);
        boxes[target] = toy;
        activeToyListVar!.Remove(toy);
        await GameTask.Delay(animConfig.moveToyToBoxDuration, token, owner: this);
        enableInputCmd!.Raise();
    }

    private void MoveToyToBoxScaleDownAndRotateToDefault(ToyView toy, int boxIndex)
    {
        var transform = toy.Transform;
        float duration = animConfig.moveToyToBoxDuration;
        float factor = boxSize == Vector2.Zero ? animConfig.scaleForToyInsideBoxVar!.Value : ToyBoxFit.Factor(toy, boxSize, boxMargin);
        toy.BoxScaleFactor = factor;
        Tweens.MoveWorld(transform, BoxPosition(boxIndex), duration, animConfig.moveTweenType);
        Tweens.ScaleLocal(transform, transform.LocalScale * factor, duration, animConfig.moveTweenType);
        Tweens.RotateLocal(transform, animConfig.toyRotationWhenIdle, duration, TweenEaseType.linear);
        toy.AutoRotate(animConfig.rotateInBoxSpeed);
    }

    private async GameFlow CheckTripleMatchingAndCheckRaiseToyBoxFullEvent(CancellationToken token)
    {
        bool merged = await CheckMatchTripleToyAndDoMerging(token);
        if (!merged && FirstEmptyBox() < 0) onToyBoxFullEvent!.Raise();
    }

    private async GameFlow<bool> CheckMatchTripleToyAndDoMerging(CancellationToken token)
    {
        var boxes = Boxes;
        int runStart = FindTriple(boxes);
        if (runStart < 0) return false;
        var first = boxes[runStart]!;
        var middle = boxes[runStart + 1]!;
        var last = boxes[runStart + 2]!;

        // The bar takes its final contents at once, so picks made during the merge work on them.
        boxes[runStart] = boxes[runStart + 1] = boxes[runStart + 2] = null;
        int moved = 0;
        for (int i = runStart + 3; i < boxes.Count && boxes[i] is not null; i++, moved++)
        {
            boxes[i - 3] = boxes[i];
            boxes[i] = null;
        }

        var mergePoint = middle.Transform.Position;
        Tweens.MoveWorld(first.Transform, mergePoint, animConfig.mergeToyDuration, animConfig.mergeTweenType);
        Tweens.MoveWorld(last.Transform, mergePoint, animConfig.mergeToyDuration, animConfig.mergeTweenType);
        Pop(first);
        Pop(middle);
        Pop(last);
        positionToSpawnSuccessMatchingVfxVar!.Value = mergePoint;

        await GameTask.Delay(animConfig.mergeToyDuration, token, owner: this);
        Objects.Destroy(first.SceneObject);
        Objects.Destroy(middle.SceneObject);
        Objects.Destroy(last.SceneObject);

        // Read the boxes now: picks and merges during the wait may have moved or taken these toys.
        boxes = Boxes;
        for (int i = runStart; i < runStart + moved && i < boxes.Count; i++)
        {
            var sliding = boxes[i];
            if (sliding is null) continue;
            Tweens.MoveWorld(sliding.Transform, BoxPosition(i), animConfig.mergeToyDuration, animConfig.moveTweenType);
        }
        successMatchToyEvent!.Raise();
        return true;
    }

    private void Pop(ToyView toy)
    {
        if (animConfig.mergePopScale == 1f) return;
        var transform = toy.Transform;
        Tweens.ScaleLocal(transform, transform.LocalScale * animConfig.mergePopScale, animConfig.mergeToyDuration, TweenEaseType.easeOutBack);
    }

    protected override bool IsConfigFailed() =>
        base.IsConfigFailed() || animConfig.scaleForToyInsideBoxVar is null || capacity < 1;

    /// <summary>Box 0 of the first three same-kind toys in a row before the first empty box, or −1.</summary>
    private static int FindTriple(List<ToyView?> boxes)
    {
        int runStart = 0;
        int runLength = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            var toy = boxes[i];
            if (toy is null) return -1;
            if (runLength > 0 && toy.rootTemplate == boxes[runStart]!.rootTemplate)
            {
                if (++runLength == 3) return runStart;
            }
            else
            {
                runStart = i;
                runLength = 1;
            }
        }
        return -1;
    }

    /// <summary>The lowest empty box, or −1 when every box is occupied.</summary>
    private int FirstEmptyBox()
    {
        var boxes = Boxes;
        for (int i = 0; i < boxes.Count; i++)
            if (boxes[i] is null) return i;
        return -1;
    }

    /// <summary>The last box holding another toy of <paramref name="toy"/>'s kind, or −1.</summary>
    private int LastBoxOfKind(ToyView toy)
    {
        var boxes = Boxes;
        int found = -1;
        for (int i = 0; i < boxes.Count; i++)
        {
            var boxed = boxes[i];
            if (boxed is not null && boxed != toy && boxed.rootTemplate == toy.rootTemplate) found = i;
        }
        return found;
    }
}
