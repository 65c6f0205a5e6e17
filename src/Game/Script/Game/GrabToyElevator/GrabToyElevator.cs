using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Keeps the elevation reference: its own transform, held a margin nearer to the viewer than the nearest toy on
/// the ground and published in a transform variable. It starts once the pile is complete and updates again
/// 6 s later and every <see cref="checkingInterval"/> seconds after.
/// </summary>
public class GrabToyElevator : ConfiguredComponent
{
    // The pile is still settling right after spawning; the second look comes this much later.
    private const int FirstRecheckMilliseconds = 1000;

    public ToyViewClassListVariable? activeToysListVar;

    /// <summary>A toy left out of the computation while it holds one.</summary>
    public ToyViewVariable? grabbingToyVar;

    public GameEvent? toyFinishSpawningEvent;

    /// <summary>Published: this component's own transform.</summary>
    public TransformVariable? saveToTransformVar;

    /// <summary>Seconds between updates.</summary>
    public float checkingInterval = 5f;

    /// <summary>Distance kept nearer to the viewer than the nearest toy, in world units.</summary>
    public float marginFromTheHighestElevation = 3f;

    private readonly TaskTokenHelper _token = new();
    private Action? _onToyFinishSpawning;
    private bool _isWired;

    protected override void OnEnable()
    {
        // Also checked here: an elevator added at run time has had no build check.
        _isWired = !isFailedConfig && !IsConfigFailed();
        if (!_isWired) return;
        _onToyFinishSpawning ??= OnToyFinishSpawning;
        toyFinishSpawningEvent!.Subscribe(_onToyFinishSpawning);
        saveToTransformVar!.Value = Transform;
    }

    protected override void OnDisable()
    {
        if (!_isWired) return;
        _isWired = false;
        toyFinishSpawningEvent!.Unsubscribe(_onToyFinishSpawning!);
        _token.ClearRunningTasks();
        if (ReferenceEquals(saveToTransformVar!.Value, Transform)) saveToTransformVar.Value = null;
    }

    private void OnToyFinishSpawning()
    {
        // Once per enable: a second finish event must not start a second loop.
        toyFinishSpawningEvent!.Unsubscribe(_onToyFinishSpawning!);
        IntervalCheckToyElevationAsync(_token.Token).Forget();
    }

    private async Task IntervalCheckToyElevationAsync(CancellationToken token)
    {
        UpdateHighestToyElevation();
        await GameTask.DelayMilliseconds(FirstRecheckMilliseconds, token);
        while (true)
        {
            await GameTask.Delay(checkingInterval, token);
            UpdateHighestToyElevation();
        }
    }

    /// <summary>Moves the reference to the margin in front of the nearest listed toy (never behind −margin).</summary>
    private void UpdateHighestToyElevation()
    {
        float z = 0f;
        var grabbing = grabbingToyVar!.Value;
        foreach (var toy in activeToysListVar!.Value)
        {
            if (!toy.IsAlive() || ReferenceEquals(toy, grabbing)) continue;
            float toyZ = toy.Transform.Position.Z;
            if (toyZ < z) z = toyZ;
        }
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, z - marginFromTheHighestElevation);
    }
}
