using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The hint booster: takes three toys of one kind out of the pile, lifts and outlines them, pulls them together
/// over the play area's centre and removes them as a match. Hints run side by side; each takes toys no other
/// hint has taken. A hint that finds no three toys of a kind gives its booster back and raises nothing.
/// </summary>
public class HintBoosterAffector : ConfiguredComponent
{
    private const int TriadSize = 3;

    public ToyViewClassListVariable? allToyListVar;
    public TransformVariable? grabToyElevationVar;
    public Vector3Variable? positionForSuccessMatchVfxVar;
    public GameEvent? onUserRequestHintEvent;
    public GameEvent? successMatchToyPairEvent;
    public float holdToyBeforePullDuration = 1f;
    public float pullToyToCatcherDuration = 0.5f;
    public TweenEaseType pullToyTween;
    public Color hightlightColor = new(0f, 1f, 0f, 1f);
    public float hightlightThick = 5f;

    /// <summary>The play area's corners: the toys are pulled to its centre.</summary>
    public TransformVariable? visibleAreaLeftTopVar;
    public TransformVariable? visibleAreaRightBottomVar;

    /// <summary>Where the booster a fruitless hint was paid with goes back to.</summary>
    public UserBoosterInventory? userBoosterInventory;
    public BoosterID? boosterID;

    private readonly TaskTokenHelper _token = new();
    private readonly List<SceneObject> _kinds = new();

    // The toys of running hints: their physics parts go at the end of the frame, so that alone does not mark them.
    private readonly HashSet<ToyView> _claimed = new(ReferenceEqualityComparer.Instance);

    protected override void OnEnable()
    {
        if (!isFailedConfig) onUserRequestHintEvent!.Subscribe(OnUserRequestHint);
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        onUserRequestHintEvent!.Unsubscribe(OnUserRequestHint);
        _token.ClearRunningTasks();
    }

    private void OnUserRequestHint()
    {
        var triad = ChooseTriad();
        if (triad == null)
        {
            userBoosterInventory!.AddBooster(boosterID!, 1);
            return;
        }
        ProcessHint(triad, _token.Token).Forget();
    }

    /// <summary>Three untaken toys of a kind drawn at random among the kinds that still have three; null when none has.</summary>
    private ToyView[]? ChooseTriad()
    {
        _kinds.Clear();
        foreach (var (kind, toys) in allToyListVar!.ActiveToyMap)
            if (CountFree(toys) >= TriadSize) _kinds.Add(kind);
        if (_kinds.Count == 0) return null;

        var chosen = allToyListVar.ActiveToyMap[_kinds[GameRandom.Range(0, _kinds.Count)]];
        _kinds.Clear();
        var triad = new ToyView[TriadSize];
        int taken = 0;
        foreach (var toy in chosen)
        {
            if (!IsFree(toy)) continue;
            triad[taken++] = toy;
            _claimed.Add(toy);
            if (taken == TriadSize) break;
        }
        return triad;
    }

    private int CountFree(List<ToyView> toys)
    {
        int free = 0;
        foreach (var toy in toys)
            if (IsFree(toy)) free++;
        return free;
    }

    // A toy whose physics is gone belongs to the magnet or an earlier hint.
    private bool IsFree(ToyView toy) => toy.IsAlive() && !_claimed.Contains(toy) && !toy.IsPhysicsComponentDestroyed();

    private async Task ProcessHint(ToyView[] triad, CancellationToken token)
    {
        float liftZ = grabToyElevationVar!.Value!.Position.Z;
        foreach (var toy in triad)
        {
            // No longer touched, pushed or shuffled: every collider part goes with the body.
            foreach (var part in toy.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
                Objects.Destroy(part);
            Objects.Destroy(toy.mainRigid);
            var position = toy.Transform.Position;
            toy.Transform.Position = new Vector3(position.X, position.Y, liftZ);
        }
        foreach (var toy in triad) toy.ActiveOutline(hightlightColor, hightlightThick);

        try
        {
            await GameTask.Delay(holdToyBeforePullDuration, token, owner: this);
            var target = PlayAreaCentre(grabToyElevationVar.Value!.Position.Z);
            positionForSuccessMatchVfxVar!.Value = target;
            foreach (var toy in triad)
                if (toy.IsAlive()) Tweens.MoveWorld(toy.Transform, target, pullToyToCatcherDuration, pullToyTween);
            await GameTask.Delay(pullToyToCatcherDuration, token, owner: this);
        }
        finally
        {
            foreach (var toy in triad) _claimed.Remove(toy);
        }

        foreach (var toy in triad)
            if (toy.IsAlive()) Objects.Destroy(toy.SceneObject);
        successMatchToyPairEvent!.Raise();
    }

    private Vector3 PlayAreaCentre(float z)
    {
        var leftTop = visibleAreaLeftTopVar!.Value;
        var rightBottom = visibleAreaRightBottomVar!.Value;
        if (!leftTop.IsAlive() || !rightBottom.IsAlive()) return new Vector3(0f, 0f, z);
        var centre = (leftTop.Position + rightBottom.Position) / 2f;
        return new Vector3(centre.X, centre.Y, z);
    }
}
